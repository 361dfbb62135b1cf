/*
 * Starts the game with different values stored under UpdateListPanel.versionKey and checks whether
 * the notes panel is in the scene. The store is filled before Boot, since the panel is already
 * there or missing when Boot returns. Restart followed by Step plays the next launch on the same
 * store.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class UpdateNotesTests
{
    readonly GameHarness game = new();

    [Fact]
    public void TheUpdateNotesOfANewVersionShowOnceWhenDismissedWithTheToggle()
    {
        var again = game.PastTutorial();
        again.store.SetString(UpdateListPanel.versionKey, "0.0.9");
        again.Boot();
        var notes = Scene.Current.FindFirst<UpdateListPanel>();
        Assert.NotNull(notes);

        notes.dontRepeat!.IsOn = true;
        notes.OnClickOkay();
        again.StepSeconds(0.35f);
        Assert.True(notes.IsDestroyed);
        Assert.Equal(App.Version, again.store.GetString(UpdateListPanel.versionKey));

        again.Restart();
        again.Step();
        Assert.Null(Scene.Current.FindFirst<UpdateListPanel>());
    }

    [Fact]
    public void WithoutTheToggleTheUpdateNotesComeBackAtTheNextStart()
    {
        var again = game.PastTutorial();
        again.Boot();
        Scene.Current.FindFirst<UpdateListPanel>()!.OnClickOkay();
        again.StepSeconds(0.35f);
        // The fallback "none" comes back only when the key is absent, so closing without the
        // toggle must write nothing.
        Assert.Equal("none", again.store.GetString(UpdateListPanel.versionKey, "none"));

        again.Restart();
        again.Step();
        Assert.NotNull(Scene.Current.FindFirst<UpdateListPanel>());
    }

    [Fact]
    public void ANewPlayerNeverSeesTheNotesOfTheVersionTheyStartedWith()
    {
        var fresh = game;
        fresh.Boot();
        fresh.Step();

        // Inactive objects are searched too, so a panel that was created but hidden also fails
        // here.
        Assert.Null(Scene.Current.FindFirst<UpdateListPanel>(includeInactive: true));
        Assert.Equal(App.Version, fresh.store.GetString(UpdateListPanel.versionKey));
    }
}
