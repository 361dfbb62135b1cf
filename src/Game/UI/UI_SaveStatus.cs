using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

/// <summary>
/// What the save has to tell the player, on a layer above everything. At start, when the save
/// could not be read (moved aside, a backup restored in its place) or was found empty, a note
/// says so and where the old file is, until the player closes it. While the disk refuses writes
/// (a full disk, a read-only file, another program's lock) a badge stays on screen; the store
/// keeps retrying by itself and the badge goes once a write gets through.
/// </summary>
public class UI_SaveStatus : Component
{
    public const int LayerOrder = UIManagerLayout.NoticeOrder + 5;

    public const string FailingText = "저장이 안 되고 있다냥! 계속 다시 해 보는 중이다냥…";
    public const string RestoredText = "저장 파일이 망가져 있었다냥. {0}에 만든 백업으로 캠프를 되살렸다냥!";
    public const string FreshText = "저장 파일을 읽을 수 없어서 새 캠프를 시작했다냥.";
    public const string EmptyText = "저장 파일이 비어 있어서 새 캠프를 시작했다냥.";
    public const string MovedText = "망가진 파일은 여기에 두었다냥:\n{0}";
    public const string CloseText = "알겠다냥";

    /// <summary>The badge shown while writes fail.</summary>
    public GameObject? badge;

    /// <summary>The note about how the save came back, while it is open.</summary>
    public GameObject? note;

    /// <summary>The note's words, as shown.</summary>
    public string noteText = "";

    GameObject? layer;
    bool shownFailing;

    protected override void Start()
    {
        layer = Canvas.CreateScreen("SaveStatusUI", LayerOrder).GameObject;
        BuildBadge(layer.Transform);
        var text = NoteFor(Prefs.OpenReport);
        if (text == null) return;
        ShowNote(layer.Transform, text);
        // told once: a later load of the camp in the same run has nothing new to say
        Prefs.OpenReport = new SaveOpenReport();
    }

    protected override void Update()
    {
        bool failing = Prefs.WritesFailing;
        if (failing == shownFailing) return;
        shownFailing = failing;
        badge?.SetActive(failing);
        if (failing) Log.Write("save: writes are failing; the player is told");
    }

    protected override void OnDestroy()
    {
        if (layer != null) GameObject.Destroy(layer);
    }

    /// <summary>The note for what happened at start, or null when there is nothing to tell.</summary>
    public static string? NoteFor(SaveOpenReport report)
    {
        if (report.Quiet) return null;
        string head = report.RestoredFrom is { } made
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, RestoredText, made.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture))
            : report.MovedAsideTo != null ? FreshText : EmptyText;
        if (report.MovedAsideTo == null) return head;
        return head + "\n" + string.Format(System.Globalization.CultureInfo.InvariantCulture, MovedText, report.MovedAsideTo);
    }

    void BuildBadge(Transform parent)
    {
        var box = Box(parent, "SaveFailingBadge", TopCenter, Center, new Vector2(0f, -152f), new Vector2(560f, 46f));
        Picture(box, "UI/notice", UIColors.Warning);
        Label(Stretched(box.Transform, "Text", 6f), FailingText, 20f, true, UIColors.TextOnDark);
        badge = box.GameObject;
        badge.SetActive(false);
    }

    void ShowNote(Transform parent, string text)
    {
        noteText = text;
        var frame = PanelRoot("SaveNote", new Vector2(760f, 300f), out var root);
        root.Transform.SetParent(parent, false);
        Picture(frame, "UI/panel");
        var words = Label(Box(frame.Transform, "Text", TopCenter, TopCenter, new Vector2(0f, -28f), new Vector2(700f, 180f)), text, 22f, false, UIColors.Text);
        words.Wrap = true;
        TextButton(frame.Transform, "Close", ButtonStyle.Positive, CloseText, 24f, BottomCenter, new Vector2(0f, 52f), new Vector2(220f, 64f), CloseNote);
        BlockerOnTop(root);
        // it pops in over a dimmed camp like any panel
        UI_SaveMemoryPanel.ShowAnimation(frame.Transform, root.Transform.Find("BgClickListener")?.GameObject.GetComponent<UIImage>());
        note = root;
    }

    /// <summary>The player read the note.</summary>
    public void CloseNote()
    {
        if (note == null) return;
        GameObject.Destroy(note);
        note = null;
    }
}
