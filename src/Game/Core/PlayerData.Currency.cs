using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public static partial class PlayerData
{
    /// <summary>
    /// The soft currency. Setting it does the bookkeeping: spending earns camp experience and raises
    /// the spend event, gaining plays the money sound and raises the gain event; the counter counts
    /// to the new amount and the store is written. Callers check the balance before they spend.
    /// </summary>
    public static int PineCone
    {
        get => pineCone;
        set
        {
            int previous = pineCone;
            if (value < previous)
            {
                OnConsumePineCone(Mathf.SubtractSaturated(previous, value));
                QuestManager.instance?.OnConsumePineCone(Mathf.SubtractSaturated(previous, value));
            }
            else
            {
                if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_GetMoney);
                QuestManager.instance?.OnGetPineCone(Mathf.SubtractSaturated(value, previous));
            }
            UIManager.instance?.AnimatePineConeText(previous, value);
            pineCone = value;
            Prefs.SetInt("iv_pc", pineCone);
            Prefs.Flush();
        }
    }

    /// <summary>Pine cones earned: the sum stays at the largest amount there is rather than wrapping negative.</summary>
    public static void AddPineCone(int amount) => PineCone = Mathf.AddSaturated(pineCone, amount);

    /// <summary>Gold cones earned, held at the largest amount like <see cref="AddPineCone"/>.</summary>
    public static void AddGoldCone(int amount) => GoldCone = Mathf.AddSaturated(goldCone, amount);

    /// <summary>The premium currency; the same bookkeeping as <see cref="PineCone"/>.</summary>
    public static int GoldCone
    {
        get => goldCone;
        set
        {
            int previous = goldCone;
            if (value < previous)
            {
                OnConsumeGoldCone(Mathf.SubtractSaturated(previous, value));
                QuestManager.instance?.OnConsumeGoldCone(Mathf.SubtractSaturated(previous, value));
            }
            else
            {
                if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_GetMoney);
                QuestManager.instance?.OnGetGoldCone(Mathf.SubtractSaturated(value, previous));
            }
            UIManager.instance?.AnimateGoldConeText(previous, value);
            goldCone = value;
            Prefs.SetInt("iv_gc", goldCone);
            Prefs.Flush();
        }
    }

    /// <summary>One camp experience point per 100 pine cones spent; the rest waits for the next spend.</summary>
    public static void OnConsumePineCone(int amount)
    {
        int total = Mathf.AddSaturated(amount, consumeRemainPCone);
        consumeRemainPCone = total % 100;
        GainCampExp(total / 100);
    }

    /// <summary>One camp experience point per 10 gold cones spent.</summary>
    public static void OnConsumeGoldCone(int amount)
    {
        int total = Mathf.AddSaturated(amount, consumeRemainGCone);
        consumeRemainGCone = total % 10;
        GainCampExp(total / 10);
    }

    /// <summary>Every energy point a worker spends is a point of camp experience.</summary>
    public static void OnConsumeEnergy(int amount) => GainCampExp(amount);
}
