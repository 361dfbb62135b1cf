using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A worker cat: its abilities, level, experience and energy, and the record it is saved as.
/// Walking, working and growing come with the workers; this holds what the camp keeps of one.
/// A fresh worker is the boss as it stands on the first day.
/// </summary>
public class Worker
{
    public const int StrMax = 100;
    public const int AbilityMax = 50;

    int index;
    string name = "사장";
    int level = 1;
    int exp;
    int str = 10;
    int dex = 10;
    int health = 10;
    int charm = 10;
    int luck = 10;
    int maxEnergy = 20;
    int currentEnergy = 20;
    float workSpeed = 1f;
    float regenSpeed = 1f;
    int reputationBonus = 100;
    float bonusItemRate = 0.1f;
    int lookID;

    public int Index { get => index; set => index = value; }
    public string Name => name;
    public int Level => level;
    public int Exp => exp;
    public int Str => str;
    public int Dex => dex;
    public int Health => health;
    public int Charm => charm;
    public int Luck => luck;
    public int MaxEnergy => maxEnergy;
    public int CurrentEnergy => currentEnergy;
    public float WorkSpeed => workSpeed;
    public float RegenSpeed => regenSpeed;
    public int ReputationBonus => reputationBonus;
    public float BonusItemRate => bonusItemRate;
    public int LookID => lookID;

    public virtual void SetLookID(int lookID_) => lookID = lookID_;

    public void SetName(string newName) => name = newName;

    /// <summary>The values the abilities give. (The camp fire's buff, which adds to every ability, comes with the fire.)</summary>
    public void DerivateFromStat()
    {
        maxEnergy = 2 * str;
        workSpeed = 0.1f * dex;
        regenSpeed = 0.1f * health;
        reputationBonus = 10 * charm;
        bonusItemRate = 0.01f * luck;
    }

    /// <summary>name,level,exp,str,dex,health,charm,luck,energy — a fresh boss reads 사장,1,0,10,10,10,10,10,20.</summary>
    public string GetSaveString() =>
        string.Join(",", name,
            level.ToString(CultureInfo.InvariantCulture), exp.ToString(CultureInfo.InvariantCulture),
            str.ToString(CultureInfo.InvariantCulture), dex.ToString(CultureInfo.InvariantCulture),
            health.ToString(CultureInfo.InvariantCulture), charm.ToString(CultureInfo.InvariantCulture),
            luck.ToString(CultureInfo.InvariantCulture), currentEnergy.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Fills the worker from its saved record. A field that is missing, is not a number or lies
    /// outside what a worker can have is logged and keeps the fresh worker's value, so a damaged
    /// record still gives a working cat. Returns false when anything had to be replaced.
    /// </summary>
    public bool LoadFromString(string data)
    {
        string[] fields = data.Split(',');
        bool intact = fields.Length == 9;
        if (!intact) Log.Write("worker record has " + fields.Length + " fields, 9 expected: \"" + data + "\"");

        if (fields.Length >= 1 && fields[0].Length > 0) name = fields[0];
        else intact = false;

        intact &= Read(fields, 1, "level", 1, NumericDB.workerMaxLevel, ref level);
        intact &= Read(fields, 2, "exp", 0, int.MaxValue, ref exp);
        intact &= Read(fields, 3, "str", 0, StrMax, ref str);
        intact &= Read(fields, 4, "dex", 0, AbilityMax, ref dex);
        intact &= Read(fields, 5, "health", 0, AbilityMax, ref health);
        intact &= Read(fields, 6, "charm", 0, AbilityMax, ref charm);
        intact &= Read(fields, 7, "luck", 0, AbilityMax, ref luck);
        intact &= Read(fields, 8, "energy", 0, int.MaxValue, ref currentEnergy);

        DerivateFromStat();
        if (currentEnergy > maxEnergy) currentEnergy = maxEnergy;
        return intact;
    }

    static bool Read(string[] fields, int at, string what, int min, int max, ref int value)
    {
        if (at >= fields.Length) return false;
        if (int.TryParse(fields[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out int read) && read >= min && read <= max)
        {
            value = read;
            return true;
        }
        Log.Write("worker record: " + what + " \"" + fields[at] + "\" is not in " + min + ".." + max + ", kept " + value);
        return false;
    }
}
