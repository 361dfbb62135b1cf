using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class Worker
{
    static readonly WaitSeconds cropWorkTime = Wait.Seconds(1f);

    /// <summary>
    /// The work on the plots, one after the other: run straight to the plot, a hoe swing to the left, one energy,
    /// the plot sown, watered or picked with its sound, a second's pause. After the last plot the farm hears that
    /// the watering or the harvest is done.
    /// </summary>
    public IEnumerator FarmingRoutine(B_Farm farm, FarmingActionType actionType)
    {
        int count = farm.CropCount;
        var sound = SoundManager.instance;
        for (int i = 0; i < count; i++)
        {
            charRenderer?.Move(MoveType.Run);
            var spot = farm.CropInteractionPosition(i);
            yield return StartRoutine(SimpleMove(new System.Numerics.Vector2(spot.X, spot.Y)));
            // the farm went while the cat walked: the caller drops the rest of the order
            if (farm.IsDestroyed || !farm.IsStanding) yield break;
            SwingAnimation(AnimationDirection.Left);
            ConsumeEnergy(1);
            switch (actionType)
            {
                case FarmingActionType.Harvest:
                    farm.OnHarvestingCrop(i);
                    sound?.PlaySpatialFx(sound.sfx_ActionHarvest, Transform.Position);
                    break;
                case FarmingActionType.Water:
                    farm.OnWateringCrop(i);
                    sound?.PlaySpatialFx(sound.sfx_ActionFarmWater, Transform.Position);
                    break;
                default:
                    farm.OnSeedingCrop(i);
                    sound?.PlaySpatialFx(sound.sfx_ActionGrow, Transform.Position);
                    break;
            }
            yield return cropWorkTime;
        }
        if (actionType == FarmingActionType.Harvest) farm.HarvestingEnd();
        else if (actionType == FarmingActionType.Water) farm.WateringEnd();
    }
}
