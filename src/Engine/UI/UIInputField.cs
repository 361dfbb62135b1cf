namespace Pinewhisker.Engine;

/// <summary>
/// A one-line text the player types: a press focuses it (a press anywhere else, Enter or Escape ends
/// the edit and raises <see cref="OnEndEdit"/>); committed characters are inserted at the caret
/// (an input method's finished Hangul syllable arrives whole; there is no preview of a syllable
/// still being composed); Backspace and Delete remove a character; Left, Right, Home and End move the
/// caret; <see cref="CharacterLimit"/> caps the length. <see cref="TextComponent"/> shows the text
/// without reading tags; <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class UIInputField : UISelectable, IUIOverlay
{
    static UIInputField? focused;

    string text = "";
    int caret;
    UIText? textComponent;
    UIGraphic? placeholder;
    float blinkStart;

    /// <summary>The field being typed into, if any.</summary>
    public static UIInputField? Focused => focused is { IsDestroyed: false } ? focused : null;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public UIText? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (value != null)
            {
                value.RichText = false;
                value.Wrap = false;
            }
            ShowText();
        }
    }

    public UIGraphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Seconds of one caret blink (shown for the first half).</summary>
    public float CaretBlinkPeriod { get; set; } = 1f;

    public float CaretWidth { get; set; } = 2f;

    /// <summary>The caret's colour; the text's colour when null.</summary>
    public Color? CaretColor { get; set; }

    public bool IsFocused => Focused == this;

    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            if (caret > 0 && caret < text.Length && char.IsLowSurrogate(text[caret])) caret--;
            blinkStart = Time.UnscaledTime;
        }
    }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void Focus()
    {
        if (Focused == this) return;
        Focused?.Unfocus();
        focused = this;
        caret = text.Length;
        blinkStart = Time.UnscaledTime;
    }

    /// <summary>Ends the edit (raising <see cref="OnEndEdit"/>) if this field has the focus.</summary>
    public void Unfocus()
    {
        if (focused != this) return;
        focused = null;
        OnEndEdit.Invoke(text);
    }

    /// <summary>Drops the focus without any event (tests, between games).</summary>
    internal static void ClearFocus() => focused = null;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) Focus();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected internal override void OnDestroy()
    {
        if (focused == this) focused = null;
    }

    internal void HandleKey(Key key)
    {
        if (!IsInteractable) return;
        switch (key)
        {
            case Key.Backspace when caret > 0:
                var back = caret >= 2 && char.IsLowSurrogate(text[caret - 1]) && char.IsHighSurrogate(text[caret - 2]) ? 2 : 1;
                caret -= back;
                Edit(text.Remove(caret, back));
                break;
            case Key.Delete when caret < text.Length:
                var ahead = caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1;
                Edit(text.Remove(caret, ahead));
                break;
            case Key.Left:
                CaretPosition = caret - (caret >= 2 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1);
                break;
            case Key.Right:
                CaretPosition = caret + (caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1);
                break;
            case Key.Home:
                CaretPosition = 0;
                break;
            case Key.End:
                CaretPosition = text.Length;
                break;
            case Key.Enter or Key.Escape:
                Unfocus();
                break;
        }
    }

    /// <summary>Inserts committed characters at the caret, as many whole characters as the limit allows.</summary>
    internal void Insert(string typed)
    {
        if (!IsInteractable) return;
        Span<char> buffer = stackalloc char[Math.Min(typed.Length, 256)];
        var n = 0;
        var room = CharacterLimit > 0 ? CharacterLimit - text.Length : int.MaxValue;
        for (var i = 0; i < typed.Length && n < buffer.Length; i++)
        {
            var c = typed[i];
            if (char.IsControl(c)) continue;
            var pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            var size = pair ? 2 : 1;
            if (!pair && char.IsSurrogate(c)) continue;
            if (n + size > room || n + size > buffer.Length) break;
            buffer[n++] = c;
            if (pair) buffer[n++] = typed[++i];
        }
        if (n == 0) return;
        var inserted = new string(buffer[..n]);
        var at = caret;
        caret += n;
        Edit(text.Insert(at, inserted));
    }

    void Edit(string value)
    {
        text = value;
        blinkStart = Time.UnscaledTime;
        ShowText();
        OnValueChanged.Invoke(text);
    }

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var cut = CharacterLimit;
            if (char.IsLowSurrogate(value[cut]) && char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        if (value == text) return;
        text = value;
        caret = Math.Min(caret, text.Length);
        if (focused == this) caret = text.Length;
        ShowText();
        if (notify) OnValueChanged.Invoke(text);
    }

    void ShowText()
    {
        if (textComponent != null && !textComponent.IsDestroyed) textComponent.Text = text;
        if (placeholder != null && !placeholder.IsDestroyed) placeholder.Enabled = text.Length == 0;
    }

    void IUIOverlay.PopulateOverlay(UIDrawList list, bool toWorld, float alpha, bool hasClip, Rect clip)
    {
        var label = textComponent;
        if (Focused != this || label == null || label.IsDestroyed || !label.IsActiveAndEnabled) return;
        var period = CaretBlinkPeriod;
        if (period > 0f && (Time.UnscaledTime - blinkStart) % period >= period * 0.5f) return;
        var at = label.CaretPosition(caret, out var height);
        var context = new UIDrawContext(list, toWorld, label.UIRect.Space, alpha, hasClip, clip);
        context.AddSolid(new Rect(at.X, at.Y, CaretWidth, height), CaretColor ?? label.Color);
    }
}
