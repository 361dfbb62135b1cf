using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class World
{
    // Taps on the map, routed here by the input handler by the interface's input mode. A tap selects its
    // cell and shows the marker over it; the next tap while something is selected only clears it.

    public const string selectMarkerPath = "Effect/Select";

    /// <summary>The marker over the tapped cell; hidden while nothing is selected.</summary>
    public SpriteRenderer? selectObject;

    /// <summary>The selected cell, or none.</summary>
    public Node? currentSelectedNode;

    static readonly Vector3 markerLift = new(0f, 1f, 0f);
    static readonly Vector3 markerDip = new(0f, 0.5f, 0f);
    static readonly Vector3 markerRise = new(0f, 1.5f, 0f);
    static readonly Vector3 markerSquash = new(1.1f, 0.9f, 1f);
    static readonly Vector3 markerStretch = new(0.9f, 1.1f, 1f);
    static readonly Color clear = new(1f, 1f, 1f, 0f);

    void MakeSelectMarker()
    {
        var marker = new GameObject("SelectObject", Transform);
        selectObject = marker.AddComponent<SpriteRenderer>();
        selectObject.Sprite = Assets.LoadSprite(selectMarkerPath);
        selectObject.SortingLayerName = "WorldUI";
        marker.SetActive(false);
    }

    /// <summary>
    /// Normal mode: a building with buttons (a finished one, or one waiting for its worker) opens them and holds the camera, the river offers water and fishing,
    /// anything else sends the selected worker walking there (or to the first walkable cell on the way back
    /// toward it) and leaves nothing selected.
    /// </summary>
    public void OnClickWorldPosition_NormalMode(Vector3 worldPosition)
    {
        if (currentSelectedNode != null)
        {
            CancelSelect();
            return;
        }
        var node = FindNearestNode(worldPosition);
        if (node == null) return;
        Select(node);
        var sound = SoundManager.instance;
        sound?.PlayUIFx(sound.sfx_UI_Finger);

        var building = node.GetBuildingObjcet();
        if (building != null && building.OpenInterface())
        {
            UIManager.instance?.SetBgDarkness(true);
            CameraControl.instance?.Lerp(building.Transform.Position);
            CameraControl.instance?.Lock();
            return;
        }
        if (node.nodeType == NodeType.River)
        {
            UIManager.instance?.SetBgDarkness(true);
            N_River.uniqueInstance?.ShowInterface(node.WorldPosition);
            return;
        }

        var workers = WorkerManager.instance;
        if (node.Passable) workers?.TryMove(Flat(node.WorldPosition));
        else if (workers?.CurrentSelectedWorker is { } worker && !worker.IsDestroyed)
        {
            var toWorker = worker.Position2D - Flat(node.WorldPosition);
            var reachable = FindNearestPassableNode(node, toWorker);
            if (reachable != null) workers.TryMove(Flat(reachable.WorldPosition));
        }
        // the marker fades by itself; the next tap walks again
        currentSelectedNode = null;
    }

    /// <summary>
    /// Collect mode: a collectable goes to the selected worker's queue; a building or the river turns the mode
    /// back to normal and is handled as a normal tap; bare ground stays selected, so the next tap only clears it.
    /// </summary>
    public void OnClickWorldPosition_CollectMode(Vector3 worldPosition)
    {
        if (currentSelectedNode != null)
        {
            CancelSelect();
            return;
        }
        var node = FindNearestNode(worldPosition);
        if (node == null) return;
        Select(node);

        var collectable = node.GetCollectable();
        if (collectable != null)
        {
            WorkerManager.instance?.OnClickNatureObjectInCollectionMode(collectable);
            currentSelectedNode = null;
            return;
        }
        if (node.GetBuildingObjcet() != null || node.nodeType == NodeType.River)
        {
            UIManager.instance?.SetNormalMode();
            currentSelectedNode = null;
            OnClickWorldPosition_NormalMode(worldPosition);
        }
    }

    /// <summary>Build mode: the build guide places buildings; a tap only clears a selection.</summary>
    public void OnClickWorldPosition_BuildMode(Vector3 worldPosition)
    {
        if (currentSelectedNode != null) CancelSelect();
    }

    /// <summary>Lets go of the selected cell: the darkening lifts, a building's or the river's buttons close.</summary>
    public void CancelSelect()
    {
        UIManager.instance?.SetBgDarkness(false);
        var node = currentSelectedNode;
        if (node == null) return;
        var building = node.GetBuildingObjcet();
        if (building != null)
        {
            building.HideInterface();
            CameraControl.instance?.UnLock();
        }
        if (node.nodeType == NodeType.River) N_River.uniqueInstance?.HideInterface();
        currentSelectedNode = null;
        if (selectObject != null && !selectObject.IsDestroyed)
        {
            Tweens.KillAll(selectObject);
            Tweens.KillAll(selectObject.Transform);
            selectObject.GameObject.SetActive(false);
        }
    }

    /// <summary>The marker drops onto the cell centre with a squash and rises away as it fades.</summary>
    public void SelectObjectAnimation(Vector3 cellCentre)
    {
        if (selectObject == null || selectObject.IsDestroyed) return;
        var marker = selectObject.GameObject;
        marker.SetActive(true);
        Tweens.KillAll(selectObject);
        Tweens.KillAll(selectObject.Transform);
        Tweens.KillAll(marker);
        selectObject.Color = Color.White;
        var t = selectObject.Transform;
        t.LocalScale = Vector3.One;
        var c = new Vector3(cellCentre.X, cellCentre.Y, 0f);
        t.Position = c + markerLift;
        selectObject.Tween().ColorTo(clear, 0.7f);
        t.Tween().MoveTo(c + markerDip, 0.2f).Then().MoveTo(c + markerRise, 0.5f);
        // scaling goes on its own chain so it does not wait for the fade
        marker.Tween().ScaleTo(markerSquash, 0.2f).Then().ScaleTo(markerStretch, 0.5f);
    }

    void Select(Node node)
    {
        currentSelectedNode = node;
        SelectObjectAnimation(node.WorldPosition);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
