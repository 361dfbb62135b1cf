using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class BuildingObject
{
    // Construction. An accepted order has been paid: from then on the building stands on its cells, saved as
    // waiting (level 0), so neither the payment nor the place is lost if its worker is sent elsewhere or the
    // game closes. Any worker can be sent from its ring to finish it, without paying again.

    /// <summary>The worker's action routine building this, while one is.</summary>
    Routine? builderAction;

    /// <summary>Takes its cells and waits, half see-through, for a worker.</summary>
    protected void WaitWhereItStands(Vector3 point)
    {
        CalcZeroAndCenter(point);
        SetPosition(new Vector3(centerPosition.X, centerPosition.Y, 0f));
        RegisterToWorld();
        isBuildEnd = false;
        state = BuildingState.WaitingForWorker;
        buildingAnimator?.Play(BuildingClips.ready);
    }

    /// <summary>
    /// A worker's build action has started on this building; if that action ends before the building is
    /// finished (the worker was given another order), the building goes back to waiting.
    /// </summary>
    public void OnBuildOrdered(Routine? action)
    {
        builderAction = action;
        if (action != null) StartRoutine(WatchBuilder(action));
    }

    IEnumerator WatchBuilder(Routine action)
    {
        yield return action;
        if (builderAction != action) yield break;
        builderAction = null;
        if (state != BuildingState.UnderConstruction && state != BuildingState.WaitingForWorker) yield break;
        EndAnim();
        state = BuildingState.WaitingForWorker;
        buildingAnimator?.Play(BuildingClips.ready);
        Log.Write(Name + " left unfinished; it waits for a worker");
    }

    /// <summary>The waiting building's button: the selected worker goes to finish it; it was paid for already.</summary>
    public void ResumeBuild()
    {
        World.instance?.CancelSelect();
        if (!IsWaitingForWorker) return;
        WorkerManager.instance?.TryResumeBuildAction(buildRecipe);
    }

    /// <summary>The worker has arrived: the building is on its cells in full colour, and the hammering begins.</summary>
    public virtual void OnBuildStart()
    {
        RegisterToWorld();
        if (sprite != null) sprite.Color = Color.White;
        state = BuildingState.UnderConstruction;
        buildingAnimator?.Play(BuildingClips.none);
        StartAnim();
    }

    /// <summary>The work is done: finished, listed and saved, counted for reputation.</summary>
    public virtual void OnBuildEnd()
    {
        isBuildEnd = true;
        state = BuildingState.Built;
        builderAction = null;
        EndAnim();
        buildingAnimator?.Play(BuildingClips.none);
        BuildingManager.instance?.RegisterBuilding(buildingType, this);
        PlayerData.ResetReputation();
    }

    /// <summary>Starts the build animation, stopping one already running.</summary>
    public void StartAnim()
    {
        EndAnim();
        animationRoutine = StartRoutine(BuildAnimation());
        Dust()?.Play();
    }

    /// <summary>Stops the build animation and the dust.</summary>
    public void EndAnim()
    {
        animationRoutine?.Stop();
        animationRoutine = null;
        Dust()?.Stop();
    }

    ParticleEmitter? Dust() => Transform.Find(BuildingPainters.dustName)?.GameObject.GetComponent<ParticleEmitter>();

    /// <summary>How see-through a building is when the hammering starts; it fills in as the work goes on.</summary>
    const float buildStartAlpha = 0.45f;

    // the hammer's knock, then the building shudders under it in a puff of dust, about once a second, and
    // fills in from a sketch to its full colour over the work time
    IEnumerator BuildAnimation()
    {
        float seconds = MathF.Max(1f, buildRecipe.requireTime);
        float elapsed = 0f;
        SetPictureAlpha(buildStartAlpha);
        while (true)
        {
            if (SoundManager.instance is { } sound) sound.PlaySpatialFx(sound.sfx_ActionBuild, Transform.Position);
            yield return Wait.Seconds(0.4f);
            buildingAnimator?.Play(BuildingClips.shake);
            Dust()?.Emit(2 + objectSize.x);
            yield return Wait.Seconds(0.6f);
            elapsed += 1f;
            SetPictureAlpha(buildStartAlpha + (1f - buildStartAlpha) * MathF.Min(1f, elapsed / seconds));
        }
    }

    void SetPictureAlpha(float alpha)
    {
        if (sprite != null) sprite.Color = Color.White with { A = alpha };
    }
}
