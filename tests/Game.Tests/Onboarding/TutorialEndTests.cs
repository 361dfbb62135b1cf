/*
 * Plays a new camp through GameHarness and checks that the tutorial is over from the first step,
 * that weeds regrow, and that gathered items survive a restart. The long test drives the game as a
 * player would, with taps and a drag in screen coordinates, so it moves the camera to a target
 * before converting its position. It runs two sessions in turn on one SQLite file, and the second
 * must find what the first one saved.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A new camp is past its tutorial from the first start on: what the player gathers is still there at the
/// next start, regrowth runs and every control answers.
/// </summary>
[Collection("Game")]
public class TutorialEndTests
{
    /// <summary>
    /// Read anew on each use, so after a second Boot it gives the world of the new session and not
    /// the old one.
    /// </summary>
    static World World => World.instance!;

    static T Nearest<T>(Vector2 from) where T : WorldObject
    {
        // Scans the whole map and keeps the closest match, the first one found on a tie. If no
        // object of type T exists the result is null despite the return type.
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.nodeMap)
            if (node.refObject is T o && Vector2.Distance(o.centerPosition, from) is var d && d < bestDistance)
            {
                best = o;
                bestDistance = d;
            }
        return best!;
    }

    static List<(int id, int count)> Inventory()
    {
        // Copies ids and counts into value tuples, so the result stays as it was when the game
        // goes on and can be compared with the inventory of a later session.
        var list = new List<(int, int)>();
        foreach (var item in PlayerData.ItemList.containItems) list.Add((item.ID, item.Count));
        return list;
    }

    const int fibre = 5;

    static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);

    static void LookAt(Vector3 point) => CameraControl.instance!.SetPosition(new Vector3(point.X, point.Y, -10f));

    static bool StepUntil(GameHarness game, Func<bool> done, float seconds)
    {
        // Counts 60 steps to a second, so a limit of 60 seconds allows 3600 steps. The condition
        // is tested before each step and once more after the last.
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            game.Step();
        }
        return done();
    }

    [Fact]
    public void ANewCampEndsItsTutorialAtOnceWithEveryControlUnlocked()
    {
        var game = new GameHarness().Boot();
        game.Step();

        Assert.True(TutorialManager.isTutorialEnd);
        Assert.Null(Scene.Current.FindFirst<TutorialManager>(includeInactive: true));
        Assert.Equal(1, game.store.GetInt("tutoend"));
        var touch = InputHandler.instance!;
        Assert.True(touch.objectSelectable);
        Assert.True(touch.itemCatchable);
        Assert.True(touch.cameraMovable);
    }

    [Fact]
    public void ANewCampRegrowsWeedsFromItsFirstStart()
    {
        var game = new GameHarness().Boot();
        game.StepSeconds(20.5f);

        var weed = World.regenedWeeds[0];
        Assert.NotNull(weed);
        // Regrowth may produce either kind, so the test accepts both and does not depend on the
        // random choice.
        Assert.True(weed is N_Weed or N_Leaves);
        Assert.Equal(1, game.store.GetInt("rg_weed"));
    }

    [Fact]
    public void WhatANewPlayerGathersIsStillThereAfterQuittingAndStartingAgainOnTheSaveFile()
    {
        var dir = Directory.CreateTempSubdirectory("pinewhisker-tutoend-");
        try
        {
            var path = Path.Combine(dir.FullName, "save.db");
            List<(int id, int count)> gathered;
            NodeIndex weedCell;
            // The store is disposed at the end of this block, before the file is opened again, so
            // the second session can only see what was written to disk.
            using (var disk = SqliteStore.Open(path))
            {
                var game = new GameHarness(disk).Boot();
                game.Step();
                var ui = UIManager.instance!;
                var boss = WorkerManager.instance!.Ceo;

                // collect mode by its button, a tap on the nearest weed, the boss pulls it
                game.TapScreen(ScreenProbe.CentreOf(ui.img_actionBtn[1]!));
                Assert.Equal(WorldInputMode.Collect, ui.InputMode);
                var weed = Nearest<N_Weed>(boss.Position2D);
                weedCell = weed.zeroNodeIndex;
                // Adding 0.5 aims at the middle of the cell instead of its corner.
                var cell = new Vector3(weedCell.x + 0.5f, weedCell.y + 0.5f, 0f);
                // The camera has to move first, because Screen converts with the camera's current
                // position.
                LookAt(cell);
                game.TapScreen(Screen(cell));
                Assert.True(StepUntil(game, () => weed.IsDestroyed, 60f), "the weed was never pulled");
                // Gives the drops time to come to rest; those not lying by then are left out of
                // the sweep below.
                game.StepSeconds(2f);

                // one drag over everything that fell sweeps it up
                var lying = new List<WorldDropItem>();
                Scene.Current.FindAll(lying);
                lying.RemoveAll(d => !d.IsLying);
                Assert.NotEmpty(lying);
                var lift = new Vector3(0f, 0.3f, 0f);
                LookAt(lying[0].Transform.Position);
                Input.PointerDown(0, Screen(lying[0].Transform.Position + lift));
                game.Step();
                // One step follows each move so that the game handles the pointer at every drop;
                // without it only the last position would count.
                foreach (var drop in lying)
                {
                    Input.PointerMove(0, Screen(drop.Transform.Position + lift));
                    game.Step();
                }
                Input.PointerUp(0, Screen(lying[^1].Transform.Position + lift));
                game.Step();
                Assert.All(lying, d => Assert.True(d.IsDestroyed || !d.IsLying));

                // Taken before quitting, as the reference for the second session.
                gathered = Inventory();
                Assert.Contains(gathered, i => i.id == fibre);
                game.Quit();
            }

            using (var disk = SqliteStore.Open(path))
            {
                Assert.Equal(1, disk.GetInt("tutoend"));
                var again = new GameHarness(disk).Boot();
                again.Step();

                Assert.True(TutorialManager.isTutorialEnd);
                Assert.Equal(gathered, Inventory());
                // The map is indexed row first, y then x. The cell may be empty or hold something
                // else, but the pulled weed must not be back.
                Assert.IsNotType<N_Weed>(World.nodeMap[weedCell.y, weedCell.x].refObject);
            }
        }
        finally
        {
            // Pooled connections can keep the database file open after the store is disposed, and
            // deleting the folder would then fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            dir.Delete(recursive: true);
        }
    }
}
