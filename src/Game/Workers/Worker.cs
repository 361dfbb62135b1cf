using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A worker cat: five abilities, the values they give, energy, experience and level, and what it holds
/// in its paw. Every action costs energy; each point spent is a point of the worker's and the camp's
/// experience. Worker 0 is the boss ("사장"), who grows by its own table. A fresh worker is the boss as it
/// stands on the first day. Energy, experience and the timed work are in Worker.Work.cs.
/// </summary>
public partial class Worker : CharacterObject
{
    public const int StrMax = 100;
    public const int AbilityMax = 50;

    /// <summary>Seconds away from the game that give back one point of energy.</summary>
    public const int secondsPerAwayEnergy = 600;

    public int index;
    public string name = "사장";
    public int level = 1;
    public int exp;
    public int str = 10;
    public int dex = 10;
    public int health = 10;
    public int charm = 10;
    public int luck = 10;
    public int buffValue;
    public int maxEnergy = 20;
    public int currentEnergy = 20;
    public float workSpeed = 1f;
    public float regenSpeed = 1f;
    public int reputationBonus = 100;
    public float bonusItemRate = 0.1f;
    public WorkerState currentState = WorkerState.Idle;
    public Item? holdingTool;
    public UI_ActionInfo? currentGauge;

    public int Index { get => index; set => index = value; }
    public new string Name => name;
    public int Level => level;
    public int Exp => exp;
    public int Str => str;
    public int Dex => dex;
    public int Health => health;
    public int Charm => charm;
    public int Luck => luck;
    public int BuffValue => buffValue;
    public int MaxEnergy => maxEnergy;
    public int CurrentEnergy => currentEnergy;
    public float WorkSpeed => workSpeed;
    public float RegenSpeed => regenSpeed;
    public int ReputationBonus => reputationBonus;
    public float BonusItemRate => bonusItemRate;
    public Item? HoldingTool => holdingTool;

    public WorkerState CurrentState
    {
        get => currentState;
        set => currentState = value;
    }

    /// <summary>Every worker wears the scarf.</summary>
    public override void SetLookID(int lookID_)
    {
        base.SetLookID(lookID_);
        charRenderer?.ScarfSetActive(true);
    }

    public void SetName(string newName) => name = newName;

    /// <summary>The values the abilities give; the camp fire's buff adds to every ability.</summary>
    public void DerivateFromStat()
    {
        int b = buffValue;
        maxEnergy = 2 * (str + b);
        workSpeed = 0.1f * (dex + b);
        regenSpeed = 0.1f * (health + b);
        reputationBonus = 10 * (charm + b);
        bonusItemRate = 0.01f * (luck + b);
    }

    /// <summary>Experience needed to leave the current level: the boss has a table of its own.</summary>
    public int NeedExpToNext()
    {
        int at = Math.Clamp(level, 1, NumericDB.workerMaxLevel);
        return index == 0 ? NumericDB.RequireCeoExp(at) : NumericDB.RequireWorkerExp(at);
    }

    /// <summary>
    /// Adds experience and levels up as often as it covers the next level. At level 20 the experience stops
    /// at the requirement: nothing is left to reach, and nothing waits in a loop.
    /// </summary>
    public void GainExp(int amount)
    {
        if (amount <= 0) return;
        exp = (int)Math.Min((long)exp + amount, int.MaxValue);
        while (true)
        {
            int need = NeedExpToNext();
            if (exp < need) return;
            if (level >= NumericDB.workerMaxLevel || need <= 0)
            {
                exp = Math.Max(need, 0);
                return;
            }
            exp -= need;
            LevelUp();
        }
    }

    public void LevelUp()
    {
        if (level >= NumericDB.workerMaxLevel) return;
        level++;
        OnLevelUpStatSet();
        DerivateFromStat();
        currentEnergy = maxEnergy;
        UIManager.instance?.ShowWorkerLevelUp(this);
        UIManager.instance?.RefreshWorkerUI(index, this);
        PlayerData.SaveWorker(this);
        PlayerData.ResetReputation();
    }

    /// <summary>
    /// The boss gains 4 stamina and 2 of everything else. Another worker draws, pass after pass, a coin for
    /// each ability in order (stamina +2, the others +1) until at least four came up: 4 to 8 gains.
    /// </summary>
    public void OnLevelUpStatSet()
    {
        if (index == 0)
        {
            str += 4;
            dex += 2;
            health += 2;
            charm += 2;
            luck += 2;
        }
        else
        {
            int gains = 0;
            while (gains < 4)
            {
                if (Coin()) { str += 2; gains++; }
                if (Coin()) { dex++; gains++; }
                if (Coin()) { health++; gains++; }
                if (Coin()) { charm++; gains++; }
                if (Coin()) { luck++; gains++; }
            }
        }
        ClampAbilities();
    }

    static bool Coin() => Rng.Range(0, 1) == 0;

    void ClampAbilities()
    {
        str = Math.Clamp(str, 0, StrMax);
        dex = Math.Clamp(dex, 0, AbilityMax);
        health = Math.Clamp(health, 0, AbilityMax);
        charm = Math.Clamp(charm, 0, AbilityMax);
        luck = Math.Clamp(luck, 0, AbilityMax);
    }

    public float ExpRate()
    {
        int need = NeedExpToNext();
        return need <= 0 ? 1f : (float)exp / need;
    }

    public string ExpToString() => exp + "/" + NeedExpToNext();

    public void StrUp() => AbilityUp(ref str, StrMax);

    public void DexUp() => AbilityUp(ref dex, AbilityMax);

    public void HealthUp() => AbilityUp(ref health, AbilityMax);

    public void CharmUp() => AbilityUp(ref charm, AbilityMax);

    public void LuckUp() => AbilityUp(ref luck, AbilityMax);

    void AbilityUp(ref int ability, int max)
    {
        ability = Math.Clamp(ability + 1, 0, max);
        PlayerData.SaveWorker(this);
        DerivateFromStat();
    }

    /// <summary>While the camp fire burns every ability rises by half the camp level plus one; never saved.</summary>
    public void Buff(bool isActive)
    {
        buffValue = isActive ? PlayerData.Level / 2 + 1 : 0;
        DerivateFromStat();
        UIManager.instance?.RefreshWorkerUI(index, this);
    }

    /// <summary>
    /// A hiring candidate's abilities, from its seed (−1 lucky, 1 common, 3 rare) and the recruiting research:
    /// four abilities in [base − 3, base], luck the same or, for the lucky one, in [13, r + 19].
    /// </summary>
    public void SetRandomStat(int seed)
    {
        int r = PlayerData.RecruitStatBonus(PlayerData.ResearchLv_RecruitEfficiency);
        int b = seed == -1 ? r + 7 : r + 3 * seed + 4;
        str = Rng.Range(b - 3, b);
        dex = Rng.Range(b - 3, b);
        health = Rng.Range(b - 3, b);
        charm = Rng.Range(b - 3, b);
        luck = seed == -1 ? Rng.Range(13, r + 19) : Rng.Range(b - 3, b);
        ClampAbilities();
        DerivateFromStat();
        currentEnergy = maxEnergy;
    }

    public void RandomSpecDerivate(int seed) => SetRandomStat(seed);

    /// <summary>The worker panel's abilities, yellow while the camp fire adds to them.</summary>
    public string StatToString()
    {
        int b = buffValue;
        var text = "체력 " + (str + b) + "\n재주 " + (dex + b) + "\n건강 " + (health + b) + "\n매력 " + (charm + b) + "\n행운 " + (luck + b);
        return b > 0 ? "<color=#ffff00ff>" + text + "</color>" : text;
    }

    /// <summary>The worker panel's derived values: energy, work speed, recovery speed, reputation.</summary>
    public string StatExplainString()
    {
        var text = "에너지 양 " + maxEnergy + "\n작업 속도 " + (int)(workSpeed * 100f) + "%\n회복 속도 " + (int)(regenSpeed * 100f)
            + "%\n평판 상승 " + reputationBonus + "\n무언가 상승 ?%";
        return buffValue > 0 ? "<color=#ffff00ff>" + text + "</color>" : text;
    }

    /// <summary>name,level,exp,str,dex,health,charm,luck,energy — a fresh boss reads 사장,1,0,10,10,10,10,10,20.</summary>
    public string GetSaveString()
    {
        var values = (name, level, exp, str, dex, health, charm, luck, currentEnergy);
        if (savedRecord == null || savedValues != values)
        {
            savedRecord = MakeSaveString();
            savedValues = values;
        }
        return savedRecord;
    }

    // the last record made and what it was made of: an idle cat at full energy saves the same one every minute
    string? savedRecord;
    (string, int, int, int, int, int, int, int, int) savedValues;

    string MakeSaveString() =>
        string.Join(",", name,
            level.ToString(CultureInfo.InvariantCulture), exp.ToString(CultureInfo.InvariantCulture),
            str.ToString(CultureInfo.InvariantCulture), dex.ToString(CultureInfo.InvariantCulture),
            health.ToString(CultureInfo.InvariantCulture), charm.ToString(CultureInfo.InvariantCulture),
            luck.ToString(CultureInfo.InvariantCulture), currentEnergy.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Fills the worker from its saved record and adds the energy regained while the game was closed (one
    /// point per ten minutes, up to the maximum). A field that is missing, is not a number or lies outside
    /// what a worker can have is logged and keeps the fresh worker's value, so a damaged record still gives
    /// a working cat. Returns false when anything had to be replaced.
    /// </summary>
    /// <summary>The first thing wrong with the last record <see cref="LoadFromString"/> read, or null when it was whole.</summary>
    public static string? loadProblem;

    /// <summary>Longer names in a saved record are damage: no name the game gives is near this long.</summary>
    public const int nameLengthMax = 64;

    public bool LoadFromString(string data)
    {
        loadProblem = null;
        string[] fields = (data ?? "").Split(',');
        bool intact = fields.Length == 9;
        if (!intact) loadProblem = fields.Length + " fields, 9 expected";

        if (fields.Length >= 1 && fields[0].Length > 0 && fields[0].Length <= nameLengthMax) name = fields[0];
        else
        {
            intact = false;
            loadProblem ??= "a name of " + fields[0].Length + " characters";
        }

        intact &= Read(fields, 1, "level", 1, NumericDB.workerMaxLevel, ref level);
        intact &= Read(fields, 2, "exp", 0, int.MaxValue, ref exp);
        intact &= Read(fields, 3, "str", 0, StrMax, ref str);
        intact &= Read(fields, 4, "dex", 0, AbilityMax, ref dex);
        intact &= Read(fields, 5, "health", 0, AbilityMax, ref health);
        intact &= Read(fields, 6, "charm", 0, AbilityMax, ref charm);
        intact &= Read(fields, 7, "luck", 0, AbilityMax, ref luck);
        intact &= Read(fields, 8, "energy", 0, int.MaxValue, ref currentEnergy);

        long away = (GameManager.instance?.GetTimeSpanFromLast() ?? 0) / secondsPerAwayEnergy;
        currentEnergy = (int)Math.Min(currentEnergy + away, int.MaxValue);
        DerivateFromStat();
        if (currentEnergy > maxEnergy) currentEnergy = maxEnergy;
        // a finished worker keeps no more experience than its last level asks
        if (level >= NumericDB.workerMaxLevel && exp > NeedExpToNext()) exp = NeedExpToNext();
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
        loadProblem ??= what + " \"" + Log.Cut(fields[at], 40) + "\" is not in " + min + ".." + max;
        return false;
    }
}
