using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class BuildingObject
{
    // Placement and moving: the guide follows drags, turns green or red, and its OK hands the building to the
    // selected worker (a new building) or puts it down at once (a move).

    static readonly Color placingTint = new(0.92f, 1f, 0.92f, 0.85f);
    static readonly Color blockedTint = new(1f, 0.75f, 0.75f, 0.85f);

    /// <summary>The lot a kind with a fixed place stands on (cafe, library, hot spring, farm); none for free placement.</summary>
    protected virtual Vector3? FixedLot() => null;

    /// <summary>
    /// Starts placing a new building: build mode, the guide round it. A free building follows the finger from
    /// where it was made; a building with a lot is shown on its lot, already accepted, and does not move.
    /// </summary>
    public virtual void LetsBuild()
    {
        var ui = UIManager.instance;
        if (ui != null)
        {
            ui.currentBuildTarget = this;
            ui.SetBuildMode();
        }
        state = BuildingState.BeingPlaced;
        if (FixedLot() is { } lot)
        {
            placable = true;
            CalcZeroAndCenter(lot);
            SetPositionOnTop();
            CameraControl.instance?.Lerp(Transform.Position);
            MakeGuide(DontMove, BuildConfirm);
            guide?.SetColor(BuildingGuide.placableColor);
            return;
        }
        MakeGuide(BuildPreview, BuildConfirm);
        BuildPreview(Transform.Position);
    }

    static void DontMove(Vector3 point) { }

    /// <summary>While it follows the finger the building is drawn in front of everything standing, so it is never lost behind a house.</summary>
    void SetPositionOnTop() =>
        Transform.Position = new Vector3(centerPosition.X, centerPosition.Y, centerPosition.Y - World.gridSize);

    void MakeGuide(BuildingDragEvent drag, BuildStartEvent confirm)
    {
        DestroyGuide();
        guide = Assets.Instantiate(BuildingGuide.assetPath, Transform)?.GetComponent<BuildingGuide>();
        if (guide == null) return;
        guide.Transform.LocalPosition = Vector3.Zero;
        guide.Init(objectSize, drag, confirm);
    }

    void DestroyGuide()
    {
        if (guide != null && !guide.IsDestroyed) GameObject.Destroy(guide.GameObject);
        guide = null;
    }

    /// <summary>
    /// Follows a drag: the building snaps to the cells under the point (a click as it crosses into a new
    /// cell) and the guide shows whether it may stand there with its free ring.
    /// </summary>
    public void BuildPreview(Vector3 point)
    {
        var before = zeroNodeIndex;
        CalcZeroAndCenter(point);
        if (before != zeroNodeIndex && SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Finger);
        SetPositionOnTop();
        placable = World.instance?.CanPlacableWithoutBlock(zeroNodeIndex, objectSize) ?? false;
        guide?.SetColor(placable ? BuildingGuide.placableColor : BuildingGuide.blockedColor);
        guide?.KeepButtonsInView();
        if (sprite != null) sprite.Color = placable ? placingTint : blockedTint;
    }

    /// <summary>
    /// OK or cancel of a new building. OK on a blocked place is refused and the placement goes on. OK on a free
    /// place hands the order to the selected worker, who pays (materials or cones) on accepting; refused, the
    /// building goes and the player starts again from the menu. Cancel takes it away.
    /// </summary>
    public virtual void BuildConfirm(bool isConfirm)
    {
        if (state != BuildingState.BeingPlaced) return;
        var ui = UIManager.instance;
        var sound = SoundManager.instance;
        if (isConfirm && !placable)
        {
            sound?.PlayUIFx(sound.sfx_Warning);
            ui?.Notice(noticeCannotBuildHere);
            return;
        }
        if (ui != null && ui.currentBuildTarget == this) ui.currentBuildTarget = null;
        if (!isConfirm)
        {
            sound?.PlayUIFx(sound?.sfx_UI_Negative);
            Discard();
            ui?.SetNormalMode();
            return;
        }

        DestroyGuide();
        if (sprite != null) sprite.Color = Color.White;
        // the cells are taken while the worker decides, so nothing else can be placed over them meanwhile
        WaitWhereItStands(new Vector3(centerPosition.X, centerPosition.Y, 0f));
        var workers = WorkerManager.instance;
        if (workers != null && workers.TryBuildAction(buildRecipe))
        {
            BuildingManager.instance?.BuildCountUp(buildingType);
            BuildingManager.instance?.RegisterBuilding(buildingType, this);
            sound?.PlayUIFx(sound.sfx_UI_Common);
            ui?.SetNormalMode();
            return;
        }
        sound?.PlayUIFx(sound?.sfx_Warning);
        DeregisterToWorld();
        Discard();
        ui?.SetNormalMode();
    }

    /// <summary>A building that never got built goes away at once.</summary>
    void Discard()
    {
        state = BuildingState.Demolished;
        DestroyGuide();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Starts moving the finished building: it leaves its cells (its record stays where it was until the move
    /// is confirmed, so closing the game meanwhile finds it at its old place) and follows the guide.
    /// </summary>
    public virtual void Reinstall()
    {
        World.instance?.CancelSelect();
        if (state != BuildingState.Built) return;
        var ui = UIManager.instance;
        if (ui != null)
        {
            ui.currentReinstallTarget = this;
            ui.SetBuildMode();
        }
        oldPosition = Transform.Position;
        DeregisterToWorld();
        state = BuildingState.BeingMoved;
        MakeGuide(BuildPreview, ReinstallConfirm);
        BuildPreview(Transform.Position);
    }

    /// <summary>OK puts the building down at the guide's place (refused on a blocked one); cancel puts it back where it was.</summary>
    public virtual void ReinstallConfirm(bool isConfirm)
    {
        if (state != BuildingState.BeingMoved) return;
        var ui = UIManager.instance;
        if (isConfirm && !placable)
        {
            if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
            ui?.Notice(noticeCannotBuildHere);
            return;
        }
        DestroyGuide();
        if (sprite != null) sprite.Color = Color.White;
        Place(isConfirm ? new Vector3(centerPosition.X, centerPosition.Y, 0f) : oldPosition);
        BuildingManager.instance?.RegisterBuilding(buildingType, this);
        if (ui != null)
        {
            if (ui.currentReinstallTarget == this) ui.currentReinstallTarget = null;
            ui.SetNormalMode();
        }
    }

    /// <summary>"건설할 수 없는 위치다냥." — the guide is red.</summary>
    public const int noticeCannotBuildHere = 11;
}
