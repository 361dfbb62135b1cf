/*
 * Drives the real game as a child process against a temporary folder and judges it by its exit
 * code and its printed text. Most tests first let a short game leave a genuine save, then spoil
 * that save or its folder, start the game again and pass the result to the shared assertion. The
 * rest cover refused arguments, screenshots, help and restoring a backup. Tests that freeze a
 * folder or mount a disk return early, and so pass, where the machine does not allow it. A frozen
 * folder has to be thawed before it can be deleted.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pinewhisker.Engine;

namespace Pinewhisker.Host.Tests;

/// <summary>
/// Every way the save can fail to open ends the real game the same way: one line naming the folder
/// and what to do, exit code 1, no stack trace; and the command line refuses what it cannot do.
/// </summary>
[Collection("Host")]
public sealed class OpenFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so saves carry over between runs inside one
    /// test but not from one test to the next.
    /// </summary>
    readonly TempDir dir = new();
    string SavePath => dir.File("save.db");

    /// <summary>
    /// Thawing comes first because nothing can be deleted from a frozen folder. Its result is
    /// ignored, since most tests never froze anything.
    /// </summary>
    public void Dispose()
    {
        Attributes.Clear(dir.Path);
        dir.Dispose();
    }

    /// <summary>
    /// The fragment must sit whole within one line of stderr; other lines may stand beside it. The
    /// exit code is checked first so that a mismatch shows everything the game said.
    /// </summary>
    static void AssertOneCleanLine(int code, string stderr, int expectedCode, string fragment)
    {
        Assert.True(code == expectedCode, $"exit {code}\n{stderr}");
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.Contains(fragment, StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", stderr);
        Assert.DoesNotContain("Unhandled exception", stderr);
    }

    (int, string, string) Game(params string[] more) =>
        HostProcess.Run([.. new[] { "--data-dir", dir.Path, "--headless", "--scene", "1", "--frames", "5" }, .. more]);

    /// <summary>
    /// Five frames are enough to leave a save behind. A failure here stops the test before it can
    /// blame the damage it meant to do.
    /// </summary>
    void AGameWasPlayedHere()
    {
        var (code, _, stderr) = Game();
        Assert.True(code == 0, stderr);
    }

    [Fact]
    public void ASaveThatIsAFolder()
    {
        Directory.CreateDirectory(SavePath);
        var (code, _, stderr) = Game();
        AssertOneCleanLine(code, stderr, 1, SavePath + " is a folder");
    }

    [Fact]
    public void ASaveThatIsALinkToNothing()
    {
        // The folder "elsewhere" is never made, so the link dangles: an entry exists at the save's
        // path, but following it finds no file.
        File.CreateSymbolicLink(SavePath, dir.File("elsewhere/save.db"));
        var (code, _, stderr) = Game();
        AssertOneCleanLine(code, stderr, 1, "does not exist");
    }

    [Fact]
    public void ASaveHeldLockedByAnotherProgram()
    {
        AGameWasPlayedHere();
        using var outside = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
        outside.Open();
        using (var command = outside.CreateCommand())
        {
            // Under write-ahead logging other programs could still read, so the journal mode is
            // changed first. The transaction is left open, and the lock lasts until the connection
            // is disposed at the end of the test, after the game has run.
            command.CommandText = "PRAGMA journal_mode=DELETE; PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE kv SET ival = ival;";
            command.ExecuteNonQuery();
        }
        var (code, _, stderr) = Game();
        AssertOneCleanLine(code, stderr, 1, "another program holds it locked");
    }

    [Fact]
    public void ASaveFromANewerGame()
    {
        AGameWasPlayedHere();
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The checkpoint moves the changes out of the -wal file into save.db itself, so the
            // bytes compared below hold the raised version.
            command.CommandText = "PRAGMA user_version=3; UPDATE about SET value = '7.0.2' WHERE name = 'game_version'; PRAGMA wal_checkpoint(TRUNCATE);";
            command.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(SavePath);

        var (code, _, stderr) = Game();

        AssertOneCleanLine(code, stderr, 1, "written by a newer version of the game (Pinewhisker 7.0.2)");
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // A save that is merely too new must not be treated as a damaged one and moved aside.
        Assert.Empty(Directory.GetFiles(dir.Path, "save.db.bad-*"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenWithALockFilePresent()
    {
        AGameWasPlayedHere();
        Assert.True(File.Exists(dir.File(SaveLock.FileName)));
        // SQLite needs the -shm file for a write-ahead log, and in the frozen folder it cannot be
        // created again.
        File.Delete(SavePath + "-shm");
        if (!Attributes.MakeImmutable(dir.Path)) return; // needs a file system and the rights to freeze a folder

        var (code, _, stderr) = Game();

        AssertOneCleanLine(code, stderr, 1, dir.Path);
    }

    [Fact]
    public void ADamagedSaveThatCannotBeMovedAside()
    {
        AGameWasPlayedHere();
        File.WriteAllText(SavePath, "not a save, and stuck where it is");
        // Without the side files, no earlier log is left beside the text that now stands as the
        // save.
        File.Delete(SavePath + "-wal");
        File.Delete(SavePath + "-shm");
        if (!Attributes.MakeImmutable(dir.Path)) return;

        var (code, _, stderr) = Game();

        AssertOneCleanLine(code, stderr, 1, "cannot move it aside");
        Attributes.Clear(dir.Path);
        Assert.Equal("not a save, and stuck where it is", File.ReadAllText(SavePath));
    }

    [Fact]
    public void ADiskWithAlmostNoRoom()
    {
        // The disk is unmounted when the test method ends, before Dispose deletes the folder that
        // holds the mount point.
        using var small = SmallDisk.Mount(dir.File("tiny"), 48);
        if (small == null) return; // mounting a small disk needs the rights to
        var (code, _, stderr) = HostProcess.Run("--data-dir", small.Path, "--headless", "--scene", "1", "--frames", "5");
        AssertOneCleanLine(code, stderr, 1, "free some space");
    }

    /// <summary>
    /// Refused arguments exit with 2, a save that cannot be opened with 1. The second case is
    /// refused because the shared arguments include --headless.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "999" }, 2, "--scene 999: there is no such scene")]
    [InlineData(new[] { "--screenshot", "shot.png" }, 2, "--screenshot needs a window")]
    public void TheCommandLineRefusesWhatItCannotDo(string[] args, int expected, string fragment)
    {
        var (code, _, stderr) = HostProcess.Run([.. new[] { "--data-dir", dir.Path, "--headless", "--frames", "5" }, .. args]);
        AssertOneCleanLine(code, stderr, expected, fragment);
    }

    [Fact]
    public void AScreenshotIsWrittenOnlyWhereAskedForAndNoFolderIsMade()
    {
        var into = dir.File("not/made/yet/shot.png");
        var (code, _, stderr) = HostProcess.Run("--data-dir", dir.Path, "--frames", "5", "--screenshot", into);
        AssertOneCleanLine(code, stderr, 2, "does not exist");
        // Checking the topmost missing folder is enough: had any deeper one been made, this one
        // would exist too.
        Assert.False(Directory.Exists(dir.File("not")));
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenEndsTheRunWithAFailure()
    {
        var into = dir.File("shots");
        Directory.CreateDirectory(into);
        // The folder exists, so the run gets past the missing-folder refusal and fails only when
        // it writes the picture.
        if (!Attributes.MakeImmutable(into)) return; // needs the rights to freeze a folder
        try
        {
            // no display: the window falls back to drawing off screen, which is enough for a picture
            var (code, _, stderr) = HostProcess.Run("--data-dir", dir.Path, "--frames", "5", "--scene", "1", "--screenshot", Path.Combine(into, "shot.png"));
            AssertOneCleanLine(code, stderr, 1, "could not write the screenshot");
        }
        finally
        {
            // Dispose thaws only the outer folder, and the flag does not reach down, so this one
            // must be cleared here.
            Attributes.Clear(into);
        }
    }

    [Fact]
    public void TheHelpListsRestore()
    {
        var (code, stdout, _) = HostProcess.Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--restore N", stdout);
    }

    [Fact]
    public void RestoreListsTheBackupsAndPutsOneBack()
    {
        AGameWasPlayedHere();
        AGameWasPlayedHere(); // the second start backs up what the first left
        var (listed, list, _) = HostProcess.Run("--data-dir", dir.Path, "--restore");
        Assert.Equal(0, listed);
        Assert.Contains("  1  ", list);
        Assert.Contains("save.db.backup-", list);

        var (restored, said, err) = HostProcess.Run("--data-dir", dir.Path, "--restore", "1");
        Assert.True(restored == 0, err);
        Assert.Contains("Restored", said);
        // Only names ending in a digit count, which leaves out side files such as those ending in
        // -wal or -shm.
        Assert.Single(Directory.GetFiles(dir.Path, "save.db.replaced-*"), f => char.IsAsciiDigit(f[^1]));

        // Two short games cannot have left 40 backups, so the number is out of range.
        var (refused, _, why) = HostProcess.Run("--data-dir", dir.Path, "--restore", "40");
        AssertOneCleanLine(refused, why, 1, "there are only");
    }
}

/// <summary>Freezing a folder (chattr +i) so that not even the superuser may change what is in it.</summary>
static class Attributes
{
    /// <summary>
    /// The flag on a folder stops entries being added, removed or renamed; files already inside can
    /// still be written.
    /// </summary>
    public static bool MakeImmutable(string path) => Run("chattr", "+i", path);

    public static void Clear(string path) => Run("chattr", "-i", path);

    /// <summary>
    /// False covers both a tool that is not installed, which throws on start, and one that ran but
    /// was refused, which exits with a code other than 0.
    /// </summary>
    static bool Run(string tool, string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, [flag, path]) { RedirectStandardError = true, UseShellExecute = false });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
