using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The one maker of floating texts, gauges and the coins that fly to the counters. Floating texts
/// and gauges hang under the emitter's own object; coins fly on the screen layer
/// <see cref="cameraSpace"/>, towards the counters <see cref="pineConeTr"/> and <see cref="goldConeTr"/>
/// (the interface sets those to the header's counters; until then the coins head for the top-left
/// corner).
/// </summary>
public class TextEmitter : Component
{
    public static TextEmitter? instance;

    public const string TextElementPath = "UI/TextElement";
    public const string GaugePath = "UI/ActionInfo";
    public const string CoinPath = "UI/MoneyCoin";
    public const string LevelUpEffectPath = "Effect/BuildingLvUp";

    /// <summary>Where the coins fly: a screen layer (the emitter makes its own until the interface gives one).</summary>
    public Transform? cameraSpace;

    /// <summary>The counters the coins fly to (screen objects); none: the top-left corner.</summary>
    public Transform? pineConeTr, goldConeTr;

    /// <summary>The sparkles of a building's level-up.</summary>
    public ParticleEmitter? buildingLvUp;

    /// <summary>Sparkles thrown by one level-up.</summary>
    public const int LevelUpSparkles = 30;

    /// <summary>Where the coins head without a counter: reference pixels in from the top-left corner.</summary>
    public static readonly Vector2 DefaultPineConeCorner = new(150f, 40f), DefaultGoldConeCorner = new(330f, 40f);

    Sprite? energy, pineCone, goldCone;

    // small whole numbers are kept as texts, so the usual "-1" and "+3" make no garbage
    const int cachedNumbers = 100;
    static readonly string?[] plainNumbers = new string?[2 * cachedNumbers + 1];
    static readonly string?[] plusNumbers = new string?[cachedNumbers + 1];

    protected override void Awake()
    {
        instance = this;
        energy = Assets.LoadSprite("Icon/Energy");
        pineCone = Assets.LoadSprite("Icon/PineCone");
        goldCone = Assets.LoadSprite("Icon/GoldCone");
        var effect = Assets.Instantiate(LevelUpEffectPath, Transform);
        buildingLvUp = effect?.GetComponent<ParticleEmitter>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A floating text with an icon.</summary>
    public TextElement? Emit(Vector3 worldPos, Sprite? icon, string text, float timeDelay)
    {
        var element = TakeIdle() ?? Assets.Instantiate(TextElementPath, Transform)?.GetComponent<TextElement>();
        if (element == null) return null;
        element.home = this;
        element.SetContent(icon, text);
        element.Emit(worldPos, timeDelay, StackLift(worldPos, Time.GameTime + MathF.Max(0f, timeDelay)));
        live.Add(element);
        return element;
    }

    // texts that have floated away wait here to be shown again: making one builds a canvas, an icon and
    // six labels, and idle cats regaining energy show one every minute
    readonly Stack<TextElement> idle = new();

    /// <summary>The most gone texts kept for reuse; one more is let go.</summary>
    const int idleKept = 32;

    TextElement? TakeIdle()
    {
        while (idle.Count > 0)
        {
            var element = idle.Pop();
            if (element.IsDestroyed) continue;
            element.GameObject.SetActive(true);
            return element;
        }
        return null;
    }

    /// <summary>A text whose time is over: hidden and kept for the next one, or let go when enough wait.</summary>
    internal void Retire(TextElement element)
    {
        live.Remove(element);
        if (IsDestroyed || idle.Count >= idleKept || element.Transform.Parent != Transform)
        {
            GameObject.Destroy(element.GameObject);
            return;
        }
        element.GameObject.SetActive(false);
        idle.Push(element);
    }

    /// <summary>A text starting within this of another one's place and moment goes a row above it.</summary>
    const float stackCells = 1f, stackSeconds = 0.5f;

    /// <summary>The height of one row of floating text, in cells.</summary>
    public const float stackStep = 0.6f;

    // the floating texts still about, to stack new ones over those that start with them
    readonly List<TextElement> live = [];

    float StackLift(Vector3 worldPos, float appearTime)
    {
        int rows = 0;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var other = live[i];
            if (other.IsGone)
            {
                live.RemoveAt(i);
                continue;
            }
            if (MathF.Abs(other.origin.X - worldPos.X) < stackCells && MathF.Abs(other.origin.Y - worldPos.Y) < stackCells
                && MathF.Abs(other.appearTime - appearTime) < stackSeconds)
                rows++;
        }
        return rows * stackStep;
    }

    public TextElement? EmitTextOnly(Vector3 worldPos, string text, float timeDelay) => Emit(worldPos, null, text, timeDelay);

    /// <summary>An item gained ("+3") or spent ("-3") beside its picture.</summary>
    public TextElement? EmitItemText(Vector3 worldPos, Item item, bool minus, float timeDelay) =>
        Emit(worldPos, item.GetSprite(), Signed(item.Count, minus), timeDelay);

    /// <summary>Energy spent or regained, beside the bolt: the amount as given ("-1", "1").</summary>
    public TextElement? EmitEnergyText(Vector3 worldPos, int amount) => Emit(worldPos, energy, Number(amount), 0f);

    /// <summary>Money earned beside its cone.</summary>
    public TextElement? EmitMoneyText(Vector3 worldPos, int amount, bool isPineCone) =>
        Emit(worldPos, isPineCone ? pineCone : goldCone, Number(amount), 0f);

    /// <summary>A gauge three cells above the point that fills over <paramref name="time"/> seconds, <paramref name="startProgress"/> of it already done.</summary>
    public UI_ActionInfo? EmitGauge(Vector3 worldPos, float time, float startProgress)
    {
        var gauge = MakeGauge(worldPos);
        gauge?.WorkStart(time, time * startProgress);
        return gauge;
    }

    /// <summary>A gauge three cells above the point that empties over <paramref name="time"/> seconds.</summary>
    public UI_ActionInfo? EmitReverseGauge(Vector3 worldPos, float time)
    {
        var gauge = MakeGauge(worldPos);
        gauge?.CounterStart(time);
        return gauge;
    }

    UI_ActionInfo? MakeGauge(Vector3 worldPos) =>
        Assets.Instantiate(GaugePath, worldPos + new Vector3(0f, 3f, 0f), Transform)?.GetComponent<UI_ActionInfo>();

    /// <summary>A coin that flies from a world point to its counter.</summary>
    public MoneyCoin? EmitMoneyEffect(Vector3 fromPos, bool isPineCone)
    {
        var camera = Camera.Main;
        return EmitMoneyEffectFromScreen(camera == null ? Vector2.Zero : camera.WorldToScreenPoint(fromPos), isPineCone);
    }

    /// <summary>A coin that flies from a screen point (a panel's button) to its counter.</summary>
    public MoneyCoin? EmitMoneyEffectFromScreen(Vector2 fromScreen, bool isPineCone)
    {
        var layer = CoinLayer();
        var coin = Assets.Instantiate(CoinPath, layer)?.GetComponent<MoneyCoin>();
        if (coin == null) return null;
        var image = coin.GetComponent<UIImage>();
        if (image != null) image.Sprite = isPineCone ? pineCone : goldCone;
        coin.Fly(fromScreen, isPineCone ? pineConeTr : goldConeTr, Corner(isPineCone ? DefaultPineConeCorner : DefaultGoldConeCorner));
        return coin;
    }

    /// <summary>Sparkles bursting from a building that has just gone up a level.</summary>
    public void EmitBuildingLevelUpEffect(Vector3 worldPos)
    {
        if (buildingLvUp == null || buildingLvUp.IsDestroyed) return;
        buildingLvUp.Transform.Position = new Vector3(worldPos.X, worldPos.Y, worldPos.Y - 1f);
        buildingLvUp.Emit(LevelUpSparkles);
    }

    Transform CoinLayer()
    {
        if (cameraSpace is { GameObject.IsDestroyed: false }) return cameraSpace;
        // the coins' own screen layer, over the header and the panels
        var canvas = Canvas.CreateScreen("Coin Layer", 40);
        cameraSpace = canvas.Transform;
        return cameraSpace;
    }

    /// <summary>A point given in reference pixels in from the top-left corner, in screen pixels.</summary>
    static Vector2 Corner(Vector2 fromTopLeft)
    {
        var screen = Camera.ScreenSize;
        var scale = MathF.Min(screen.X / 1280f, screen.Y / 720f);
        return new Vector2(fromTopLeft.X * scale, screen.Y - fromTopLeft.Y * scale);
    }

    static string Number(int n)
    {
        if (n < -cachedNumbers || n > cachedNumbers) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return plainNumbers[n + cachedNumbers] ??= n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static string Signed(int n, bool minus)
    {
        if (minus) return n > 0 ? Number(-n) : "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (n < 0 || n > cachedNumbers) return "+" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return plusNumbers[n] ??= "+" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
