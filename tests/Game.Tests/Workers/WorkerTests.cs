/*
 * Exercises camp workers through a WorkerCamp: loading, saving, levelling, resting and being sent
 * home. A test either prepares a store with SavedCamp or loads a fresh camp and adds cats with
 * Hire, then checks the live workers and the strings left in the store. A record lists name,
 * level, experience, stamina, dexterity, health, charm, luck and current energy, in that order.
 * PlayerData and WorkerManager.fireReservation are static, so the class belongs to the Game
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class WorkerTests
{
    /// <summary>
    /// Lays out a roster as Load reads it: the count under wk_ct, then one record and one look per
    /// worker, indexed from 0. The store is returned before any camp exists, so a test can still
    /// overwrite single keys.
    /// </summary>
    static MemoryStore SavedCamp(params (string record, int look)[] workers)
    {
        var store = new MemoryStore();
        store.SetInt("iv_first", 0);
        store.SetInt("wk_ct", workers.Length);
        for (int i = 0; i < workers.Length; i++)
        {
            store.SetString("wk_" + i, workers[i].record);
            store.SetInt("wkl_" + i, workers[i].look);
        }
        return store;
    }

    [Fact]
    public void AFreshGameHasTheBossAlone()
    {
        var camp = new WorkerCamp().Load();

        var boss = Assert.Single(camp.workers.workerList);
        Assert.Equal("사장,1,0,10,10,10,10,10,20", boss.GetSaveString());
        // Nothing but Load has run, so a new boss must already be in the store at this point.
        Assert.Equal("사장,1,0,10,10,10,10,10,20", camp.store.GetString("wk_0"));
        // With abilities at 10, maximum energy is twice stamina, the reputation bonus is ten times
        // charm, and both speeds are exactly 1.
        Assert.Equal((20, 1f, 1f, 100), (boss.MaxEnergy, boss.WorkSpeed, boss.RegenSpeed, boss.ReputationBonus));
        Assert.Equal("체력 10\n재주 10\n건강 10\n매력 10\n행운 10", boss.StatToString());
        Assert.StartsWith("에너지 양 20\n작업 속도 100%\n회복 속도 100%\n평판 상승 100", boss.StatExplainString());
        Assert.NotNull(boss.charRenderer);
    }

    [Fact]
    public void ThreeWorkersComeBackAsTheyWereLeft()
    {
        var first = new WorkerCamp().Load();
        first.Boss.GainExp(25);
        first.Boss.ConsumeEnergy(3);
        var nabi = first.Hire("나비,3,17,9,8,7,14,6,11", look: 2);
        var hodu = first.Hire("호두,7,120,24,18,16,14,12,30", look: 9);
        nabi.LuckUp();
        hodu.ConsumeEnergy(4);
        // The values are copied into tuples because the second camp builds its own worker objects.
        // No save is requested before that camp loads, so the changes above must have reached the
        // store by themselves.
        var left = first.workers.workerList.Select(w => (w.GetSaveString(), w.LookID, w.MaxEnergy, w.WorkSpeed, w.ReputationBonus)).ToArray();

        var next = new WorkerCamp(first.store).Load();

        Assert.Equal(left, next.workers.workerList.Select(w => (w.GetSaveString(), w.LookID, w.MaxEnergy, w.WorkSpeed, w.ReputationBonus)).ToArray());
        Assert.Equal([0, 1, 2], next.workers.workerList.Select(w => w.Index));
        Assert.All(next.workers.workerList, w => Assert.Equal("Cat" + w.LookID, w.charRenderer!.GameObject.Name));
    }

    [Fact]
    public void ALevel20WorkerNeitherLevelsUpNorStalls()
    {
        var camp = new WorkerCamp().Load();
        // Experience starts 10 below the 250000 limit, so the 30 energy spent below is enough to
        // run into it. Stamina 100 gives 200 energy, and 200 − 30 leaves the 170 checked further
        // down.
        var old = camp.Hire("노장,20,249990,100,50,50,50,50,200");
        int need = old.NeedExpToNext();
        Assert.Equal(250000, need);

        Assert.True(old.ConsumeEnergy(30));
        // Adding int.MaxValue to about 250000 would wrap a plain int to a negative number, so this
        // also checks that the cap survives huge gains.
        old.GainExp(int.MaxValue);

        Assert.Equal(20, old.Level);
        Assert.Equal(need, old.Exp);
        Assert.Equal(1f, old.ExpRate());
        Assert.Equal("250000/250000", old.ExpToString());
        Assert.Equal(170, old.CurrentEnergy); // no level-up refill
        old.LevelUp();
        Assert.Equal(20, old.Level);
    }

    [Fact]
    public void ALevel20RecordWithTooMuchExperienceIsCappedAtLoad()
    {
        var store = SavedCamp(("사장,20,999999,90,40,40,40,40,30", 0));
        var camp = new WorkerCamp(store).Load();
        Assert.Equal(250000, camp.Boss.Exp);
        Assert.Equal(20, camp.Boss.Level);
    }

    [Fact]
    public void SpendingPastALevelLevelsUpKeepsTheRestAndRefills()
    {
        var camp = new WorkerCamp().Load();
        camp.Boss.GainExp(25);

        // Spending energy earns experience too. The numbers fit one point per energy and 30 to
        // leave level 1: 25 + 10 = 35, and 35 − 30 leaves 5.
        Assert.True(camp.Boss.ConsumeEnergy(10));

        Assert.Equal(2, camp.Boss.Level);
        Assert.Equal(5, camp.Boss.Exp);
        // The boss gains fixed amounts, 4 stamina and 2 of each other ability, so no seed is
        // needed. Energy is refilled to the new maximum, 2 × 14 = 28, not to the old 20.
        Assert.Equal((14, 12, 12, 12, 12), (camp.Boss.Str, camp.Boss.Dex, camp.Boss.Health, camp.Boss.Charm, camp.Boss.Luck));
        Assert.Equal(28, camp.Boss.MaxEnergy);
        Assert.Equal(28, camp.Boss.CurrentEnergy);
        Assert.Equal(10, PlayerData.CampExp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void AWorkersLevelUpGivesFourToEightGainsStaminaInTwos(int seed)
    {
        // A hired cat's gains are random, so the seed keeps each case repeatable.
        var camp = new WorkerCamp(seed: seed).Load();
        var cat = camp.Hire("나비,1,0,10,10,10,10,10,20");
        for (int level = 1; level < 12; level++)
        {
            var before = (cat.Str, cat.Dex, cat.Health, cat.Charm, cat.Luck);
            cat.LevelUp();
            int strGain = cat.Str - before.Str;
            int others = cat.Dex - before.Dex + cat.Health - before.Health + cat.Charm - before.Charm + cat.Luck - before.Luck;
            Assert.True(strGain % 2 == 0, "stamina rises in twos");
            // Two points of stamina count as one gain. Stamina +4 with +3 spread over the others
            // is 2 + 3 = 5 gains.
            Assert.InRange(strGain / 2 + others, 4, 8);
        }
    }

    [Fact]
    public void AbilitiesNeverPassTheirLimits()
    {
        var camp = new WorkerCamp().Load();
        // Stamina stops at 100 and the other abilities at 50. Stamina and charm start one below
        // their limits, so a first raise must land on the limit and a second must change nothing.
        var cat = camp.Hire("나비,1,0,99,50,50,49,50,20");
        cat.StrUp();
        cat.StrUp();
        cat.DexUp();
        cat.CharmUp();
        cat.CharmUp();
        cat.LevelUp();
        Assert.Equal((100, 50, 50, 50, 50), (cat.Str, cat.Dex, cat.Health, cat.Charm, cat.Luck));
    }

    [Fact]
    public void TheCampFireBuffRaisesEveryAbilityUntilItGoesOut()
    {
        var camp = new WorkerCamp().Load();
        for (int i = 1; i < 5; i++) PlayerData.LevelUp();

        camp.workers.SetBuffWorkers(true);

        Assert.Equal(3, camp.Boss.BuffValue);
        // The buff of 3 goes through the same formulas as the abilities: 2 × 13 = 26 energy and 10
        // × 13 = 130 reputation.
        Assert.Equal((26, 130), (camp.Boss.MaxEnergy, camp.Boss.ReputationBonus));
        Assert.Equal("<color=#ffff00ff>체력 13\n재주 13\n건강 13\n매력 13\n행운 13</color>", camp.Boss.StatToString());
        camp.workers.SetBuffWorkers(false);
        Assert.Equal((20, 100), (camp.Boss.MaxEnergy, camp.Boss.ReputationBonus));
        Assert.Equal("사장,1,0,10,10,10,10,10,20", camp.store.GetString("wk_0")); // the buff is never saved
    }

    [Theory]
    [InlineData(10, 60)]
    [InlineData(20, 30)]
    public void EnergyComesBackAPointEvery60OverRecoverySpeedSeconds(int health, int seconds)
    {
        var camp = new WorkerCamp().Load();
        camp.Boss.health = health;
        // Health was written straight to the field, so the recovery speed has to be derived again;
        // otherwise the second case would still recover at the pace of health 10.
        camp.Boss.DerivateFromStat();
        WorkerCamp.SetEnergy(camp.Boss, 5);

        // The two steps stop half a second before and half a second after the point is due.
        camp.StepSeconds(seconds - 0.5f);
        Assert.Equal(5, camp.Boss.CurrentEnergy);
        camp.StepSeconds(1f);
        Assert.Equal(6, camp.Boss.CurrentEnergy);
    }

    [Fact]
    public void AResearchingWorkerDoesNotRecover()
    {
        var camp = new WorkerCamp().Load();
        WorkerCamp.SetEnergy(camp.Boss, 5);
        camp.Boss.CurrentState = WorkerState.Research;
        // At health 10 this is long enough for two points, so unchanged energy means that recovery
        // is really held back.
        camp.StepSeconds(130f);
        Assert.Equal(5, camp.Boss.CurrentEnergy);
    }

    [Fact]
    public void AWorkerWithNoSkillStillFinishesItsWork()
    {
        // Dexterity is 0 here, and a pace simply proportional to it would never finish the job.
        var store = SavedCamp(("사장,1,0,10,0,0,10,10,20", 0));
        var camp = new WorkerCamp(store).Load();
        var tree = camp.Collectable(31, 41, toolId: -1, time: 1f, energy: 1);
        camp.Tap(tree);
        // at the slowest pace a one-second job takes ten
        Assert.True(camp.StepUntil(() => tree.successes == 1, 30f));
        Assert.InRange(tree.successTime, 10f, 11f);
    }

    [Fact]
    public void SendingWorker2Of4HomeMovesWorker3DownWithItsQueue()
    {
        // Indices count from 0 with the boss, so worker 2 is the third in the list and the cat
        // behind it must move from 3 to 2.
        var camp = new WorkerCamp().Load();
        camp.Hire("나비,1,0,10,10,10,10,10,20", 1);
        var leaving = camp.Hire("호두,1,0,10,10,10,10,10,20", 2);
        var staying = camp.Hire("모카,2,3,11,12,13,14,15,22", 3);
        var tree = camp.Collectable(40, 30);
        camp.workers.SelectWorker(2);
        camp.Tap(tree);
        camp.workers.CancelAction(leaving); // idle again, the tree still queued
        // Both references are taken before the firing, so the Same checks below prove that the
        // queue and the recovery routine moved along with the cat instead of being rebuilt.
        var queueOfStaying = camp.workers.reservations[3];
        var regenOfStaying = camp.workers.regenRoutine[3];

        WorkerManager.fireReservation = leaving;
        camp.workers.Fire();
        camp.Step();

        Assert.Equal(["사장", "나비", "모카"], camp.workers.workerList.Select(w => w.Name));
        Assert.Equal(2, staying.Index);
        Assert.Same(queueOfStaying, camp.workers.reservations[2]);
        Assert.Same(regenOfStaying, camp.workers.regenRoutine[2]);
        Assert.True(leaving.IsDestroyed);
        Assert.False(tree.IsAllocated()); // nothing stays reserved for a cat that left
        Assert.Equal(3, camp.store.GetInt("wk_ct"));
        Assert.Equal("모카,2,3,11,12,13,14,15,22", camp.store.GetString("wk_2"));
        // The cat sent home was the selected one, so selection falls back to the boss.
        Assert.Equal(0, camp.workers.CurrentSelectedWorkerIndex);
        Assert.Null(WorkerManager.fireReservation);
    }

    [Fact]
    public void ABusyWorkerIsNotSentHome()
    {
        var camp = new WorkerCamp().Load();
        var cat = camp.Hire("나비,1,0,10,10,10,10,10,20");
        Assert.True(camp.workers.TryCollectAction(camp.Collectable(40, 30).recipe, cat));
        WorkerManager.fireReservation = cat;

        camp.workers.Fire();

        Assert.Equal(0, camp.NoticeNumber);
        Assert.Equal(2, camp.workers.WorkerCount);
    }

    [Fact]
    public void TheCampStartsWithTheBossWhateverTheRosterCountSays()
    {
        var store = SavedCamp(("쓰레기", 0));
        // The count overrides the 1 that SavedCamp wrote, and the record itself cannot be parsed
        // either. Load must still give a level 1 boss and log the bad key.
        store.SetInt("wk_ct", -3);
        var camp = new WorkerCamp(store).Load();
        var boss = Assert.Single(camp.workers.workerList);
        Assert.Equal((1, 20), (boss.Level, boss.CurrentEnergy));
        Assert.True(Log.Contains("wk_ct"));
    }

    [Fact]
    public void ATapHitsTheWorkerAroundAPointOneCellAboveItsFeet()
    {
        var camp = new WorkerCamp().Load();
        var feet = camp.Boss.Transform.Position;
        // From the point one cell above the feet, this tap is about 0.58 cells away and the next
        // one 1.2, so the reach lies between them.
        Assert.Same(camp.Boss, camp.workers.GetWorkerWithWorldPosition(feet + new System.Numerics.Vector3(0.3f, 1.5f, 0f)));
        Assert.Null(camp.workers.GetWorkerWithWorldPosition(feet + new System.Numerics.Vector3(0f, -0.2f, 0f)));
        // The last tap is exactly on the centre, so only hiding the worker can explain the miss.
        camp.Boss.HideAnimation();
        Assert.Null(camp.workers.GetWorkerWithWorldPosition(feet + new System.Numerics.Vector3(0f, 1f, 0f)));
    }
}
