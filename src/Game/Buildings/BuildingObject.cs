using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A building standing on the map (or on its way there): a world object with a footprint, a level from 1 to
/// 10, the recipe it was ordered with and the operations the rest of the game calls without knowing the kind.
/// Its life runs created → being placed → waiting for its worker → under construction → built, and from built
/// to being moved (and back) or demolished; <see cref="State"/> says where it is.
/// </summary>
public partial class BuildingObject : WorldObject
{
    public const int buildingLevelMax = 10;

    const int hammerId = 10;

    public int level = 1;
    public BuildingObjectType buildingType;

    /// <summary>The row this building was made from; set when its asset is made.</summary>
    public PlacableObjectID placableId;

    public BuildRecipe buildRecipe;
    public AnimationPlayer? buildingAnimator;
    public BuildingGuide? guide;
    public Vector3 oldPosition;
    public bool isBuildEnd;
    public bool placable;
    public Routine? animationRoutine;

    BuildingState state = BuildingState.Created;

    public int Level => level;

    /// <summary>Construction is finished (a building from the save or the map always is).</summary>
    public bool IsBuildEnd => isBuildEnd;

    public BuildingState State => state;

    /// <summary>Paid for and placed, with nobody at work on it.</summary>
    public bool IsWaitingForWorker => state == BuildingState.WaitingForWorker;

    /// <summary>Finished and standing in its cells: what guests, reputation and the ring count.</summary>
    public bool IsStanding => state == BuildingState.Built;

    protected override void Awake()
    {
        base.Awake();
        buildRecipe.output = this;
        buildRecipe.requireTool = new Item(hammerId, 1);
        buildRecipe.requireTime = 10f;
        buildRecipe.costEnergy = 5;
        buildingAnimator = GetComponentInChildren<AnimationPlayer>();
    }

    /// <summary>Takes the footprint, type and id of the kind's row; a class with variants reads its own from the id.</summary>
    public void ApplyKind(BuildingKind kind)
    {
        objectSize = kind.footprint;
        buildingType = kind.type ?? 0;
        placableId = kind.id;
        OnKindApplied(kind);
    }

    /// <summary>A class with variants (tent colours, statue types) sets them from the kind here.</summary>
    protected virtual void OnKindApplied(BuildingKind kind) { }

    /// <summary>Stands the building on its cells, finished.</summary>
    public override void Place(Vector3 position)
    {
        base.Place(position);
        // the map's own wild flowers count for nothing, and there are many of them
        if (!IsMapObject) PlayerData.ResetReputation();
        isBuildEnd = true;
        state = BuildingState.Built;
    }

    /// <summary>Copies the build menu's recipe; the building it makes is this one.</summary>
    public void SetRecipe(BuildRecipe recipe)
    {
        buildRecipe = recipe;
        buildRecipe.output = this;
    }

    // ---- positions ----

    /// <summary>Where a worker stands to build or work on it: one cell beyond the footprint's side, at its front row.</summary>
    public override Vector3 GetInteractionPosition(bool isLeftSide)
    {
        float half = objectSize.x / 2;
        float x = isLeftSide ? centerPosition.X - half - 1f : centerPosition.X + half + 1f;
        return new Vector3(x, zeroNodeIndex.y + 0.5f, 0f);
    }

    /// <summary>Where a guest goes in and comes out: one cell in front of the footprint's middle.</summary>
    public virtual Vector3 GetEnterPosition() =>
        new(centerPosition.X, centerPosition.Y - objectSize.y / 2 - 1f, 0f);

    // ---- levels ----

    /// <summary>One level more, up to 10: reputation and sparkles, and the record is written again.</summary>
    public void LevelUp()
    {
        if (level >= buildingLevelMax) return;
        level++;
        OnLevelUp();
        BuildingManager.instance?.RegisterBuilding(buildingType, this);
    }

    public virtual void OnLevelUp()
    {
        PlayerData.ResetReputation();
        TextEmitter.instance?.EmitBuildingLevelUpEffect(Transform.Position);
    }

    /// <summary>What the next level costs; none for a kind that does not level (or at the top level).</summary>
    public virtual LevelUpOffer? NextLevelOffer() => null;

    /// <summary>Opens the level-up dialog with this level's price and material; the dialog's success levels it up.</summary>
    public virtual void TryLevelUp()
    {
        World.instance?.CancelSelect();
        if (level >= buildingLevelMax || NextLevelOffer() is not { } offer) return;
        UIManager.instance?.ShowBuildingLevelUp()?.Init(this, offer.material, offer.price, LevelUp, offer.isPineCone);
    }

    /// <summary>"Lv" and the next level, then that reputation rises and more cones come in.</summary>
    public virtual string LevelUpExplainText() =>
        "<color>Lv " + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>로 승급\n\n"
        + TextManager.buildingLvUpString[0] + "\n" + TextManager.buildingLvUpString[1];

    // ---- the ring of buttons ----

    /// <summary>
    /// A tap in normal mode: a finished building opens its own buttons; one paid for and left waiting offers
    /// to send the selected worker to finish it. False when there is nothing to open.
    /// </summary>
    public bool OpenInterface()
    {
        if (IsWaitingForWorker) return ShowWaitingInterface();
        return isBuildEnd && state == BuildingState.Built && ShowInterface();
    }

    /// <summary>A tap on the finished building: opens its buttons and answers true, or answers false when it has none.</summary>
    public virtual bool ShowInterface() => false;

    /// <summary>Closes the buttons <see cref="ShowInterface"/> opened.</summary>
    public virtual void HideInterface() => UIManager.instance?.objectInterface?.Hide();

    public virtual void ShowInfo() => World.instance?.CancelSelect();

    /// <summary>Move, demolish and, below the top level, level up; the level badge shows.</summary>
    protected bool ShowMoveDemolishLevel()
    {
        var ring = OpenRing();
        if (ring == null) return false;
        bool canLevel = level < buildingLevelMax;
        ring.SetButtonCount(canLevel ? 3 : 2);
        ring.SetFunction(0, Reinstall, ResourceLoader.LoadActionIcon(ActionIconType.Reinstall));
        ring.SetFunction(1, TryDemolish, ResourceLoader.LoadActionIcon(ActionIconType.Demolish));
        if (canLevel) ring.SetFunction(2, TryLevelUp, ResourceLoader.LoadActionIcon(ActionIconType.LevelUp));
        ring.SetLevel(level);
        ring.Show(Transform.Position);
        return true;
    }

    /// <summary>Only the level-up below the top level, with the level badge; at the top there is nothing to open.</summary>
    protected bool ShowLevelOnly()
    {
        if (level >= buildingLevelMax) return false;
        var ring = OpenRing();
        if (ring == null) return false;
        ring.SetButtonCount(1);
        ring.SetFunction(0, TryLevelUp, ResourceLoader.LoadActionIcon(ActionIconType.LevelUp));
        ring.SetLevel(level);
        ring.Show(Transform.Position);
        return true;
    }

    /// <summary>Move and demolish, without a level badge (decorations).</summary>
    protected bool ShowMoveDemolish()
    {
        var ring = OpenRing();
        if (ring == null) return false;
        ring.SetButtonCount(2);
        ring.SetFunction(0, Reinstall, ResourceLoader.LoadActionIcon(ActionIconType.Reinstall));
        ring.SetFunction(1, TryDemolish, ResourceLoader.LoadActionIcon(ActionIconType.Demolish));
        ring.Show(Transform.Position);
        return true;
    }

    bool ShowWaitingInterface()
    {
        var ring = OpenRing();
        if (ring == null) return false;
        ring.SetButtonCount(1);
        ring.SetFunction(0, ResumeBuild, ResourceLoader.LoadActionIcon(ActionIconType.Craft));
        ring.Show(Transform.Position);
        return true;
    }

    /// <summary>The ring, its level badge cleared, after the common sound; none in a scene without one.</summary>
    protected static UI_ObjectInterface? OpenRing()
    {
        var ring = UIManager.instance?.objectInterface;
        if (ring == null) return null;
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Common);
        ring.txt_Level.Text = "";
        ring.levelBadge?.SetActive(false);
        return ring;
    }

    // ---- saving ----

    /// <summary>
    /// Level, zero cell x and y, comma-separated ("1,20,30"); classes add their own fields after. A building paid
    /// for but not finished writes level 0, so it comes back waiting for its worker.
    /// </summary>
    public virtual string GetSaveString()
    {
        int saved = isBuildEnd ? level : 0;
        return saved.ToString(CultureInfo.InvariantCulture) + "," + zeroNodeIndex.x.ToString(CultureInfo.InvariantCulture)
            + "," + zeroNodeIndex.y.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Re-creates the building from its record (already checked by the registry): its level and cells, then
    /// registered as finished, or, for level 0, standing on its cells waiting for a worker.
    /// </summary>
    public virtual void PlaceWithLoadString(string data)
    {
        var fields = BuildingRecord.Parse(data);
        int zeroX = fields.Length > 1 ? fields[1] : 0, zeroY = fields.Length > 2 ? fields[2] : 0;
        var point = new Vector3(zeroX + objectSize.x * 0.5f, zeroY + objectSize.y * 0.5f, 0f);
        int saved = fields.Length > 0 ? fields[0] : 1;
        if (saved == 0)
        {
            level = 1;
            SetRecipe(RecipeManager.GetBuildingRecipe(BuildingMenu.RecipeIndexOf(placableId)));
            WaitWhereItStands(point);
            BuildingManager.instance?.RegisterBuilding(buildingType, this);
            return;
        }
        level = Math.Clamp(saved, 1, buildingLevelMax);
        Place(point);
        OnBuildEnd();
    }
}
