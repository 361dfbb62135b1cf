/*
 * These tests check that one save folder can be held by one lock at a time. TryAcquire hands out a
 * lock that its owner must dispose, or gives null and a message for the player. What blocks is a
 * live holder, not the lock file's presence.
 */
namespace Pinewhisker.Engine.Tests;

public sealed class SaveLockTests : IDisposable
{
    readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void ASecondCopyIsRefusedWhileTheFirstHoldsTheFolder()
    {
        Assert.True(SaveLock.TryAcquire(dir.Path, out var first, out var firstMessage));
        Assert.NotNull(first);
        Assert.Equal("", firstMessage);

        Assert.False(SaveLock.TryAcquire(dir.Path, out var second, out var message));
        Assert.Null(second);
        Assert.Equal($"Pinewhisker is already running with this save folder ({dir.Path}).", message);
        // The refused attempt must not disturb the lock already held.
        Assert.True(first.IsHeld);

        // Disposing releases the folder, so the next attempt succeeds within the same process.
        first.Dispose();
        Assert.True(SaveLock.TryAcquire(dir.Path, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void ALockFileLeftByACopyThatDiedDoesNotBlock()
    {
        // The file exists with content but nobody holds it, as after a crash.
        File.WriteAllText(dir.File(SaveLock.FileName), "12345 2026-01-01 00:00:00\n");

        Assert.True(SaveLock.TryAcquire(dir.Path, out var saveLock, out _));
        saveLock!.Dispose();
        // Releasing the lock leaves the file in place.
        Assert.True(File.Exists(dir.File(SaveLock.FileName)));
    }

    [Fact]
    public void DifferentFoldersDoNotBlockEachOther()
    {
        using var other = new TempDir();
        Assert.True(SaveLock.TryAcquire(dir.Path, out var a, out _));
        Assert.True(SaveLock.TryAcquire(other.Path, out var b, out _));
        a!.Dispose();
        b!.Dispose();
    }

    [Fact]
    public void AMissingFolderIsAClearFailure()
    {
        var missing = dir.File("no/such/folder");
        Assert.False(SaveLock.TryAcquire(missing, out var saveLock, out var message));
        Assert.Null(saveLock);
        Assert.StartsWith($"Pinewhisker cannot lock its save folder ({missing})", message);
    }
}
