using System.Diagnostics;
using System.Runtime;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// The frames in play, timed from one shown frame to the next: the longest is kept for the
/// end-of-run log, and each over <see cref="LongFrameMs"/> is logged at once with where its time
/// went (the update, the world's and the interface's draws, text, new pictures drawn and put on
/// the GPU, drawing ahead, the atlas's next room made ready, showing the frame, the JIT and the collector), so a stall can be put
/// down to its cause.
/// </summary>
public sealed class PlayFrames(ArtSpriteSource sprites, FrameDrawer drawer, GlyphAtlas glyphs)
{
    /// <summary>A frame in play longer than this is logged with what it spent.</summary>
    public const double LongFrameMs = 50;

    /// <summary>PINEWHISKER_LONG_FRAME_MS=N logs frames over N ms instead, for a closer look.</summary>
    public const string ThresholdVariable = "PINEWHISKER_LONG_FRAME_MS";

    readonly double threshold = double.TryParse(Environment.GetEnvironmentVariable(ThresholdVariable), System.Globalization.CultureInfo.InvariantCulture, out var ms) && ms > 0 ? ms : LongFrameMs;
    int uploaded, rasterised, glyphCount;
    double rasteriseMs, glyphWriteMs;

    /// <summary>Frames right after the first still finish the start-up (the JIT, sound); play is counted after them.</summary>
    public const int SettlingFrames = 10;

    long lastFrameAt;
    double updateMs, aheadMs, presentMs;
    double artMs, uploadMs, jitMs, readyMs;
    int pictures, gen0, gen1, gen2;
    TimeSpan pause;
    bool summarised;

    public double LongestMs { get; private set; }
    public int LongestFrame { get; private set; }

    /// <summary>Frames in play over <see cref="LongFrameMs"/> so far.</summary>
    public int LongFrames { get; private set; }

    public void NoteUpdate(double ms) => updateMs += ms;

    public void NoteDrawAhead(double ms) => aheadMs += ms;

    public void NotePresent(double ms) => presentMs += ms;

    /// <summary>Closes frame <paramref name="frame"/> (counted from 1) once it is on screen.</summary>
    public void EndFrame(int frame)
    {
        var now = Stopwatch.GetTimestamp();
        var art = sprites.DrawMilliseconds;
        var upload = sprites.UploadMilliseconds;
        // the main thread's own: tiering recompiles on a thread of its own and holds no frame
        var jit = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        var gcPause = GC.GetTotalPauseDuration();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        if (frame > SettlingFrames)
        {
            var ms = Stopwatch.GetElapsedTime(lastFrameAt, now).TotalMilliseconds;
            if (ms > threshold)
            {
                if (ms > LongFrameMs) LongFrames++;
                Log.Write($"frame {frame} took {ms:0} ms: update {updateMs:0.0}, world {drawer.WorldMilliseconds:0.0}, " +
                    $"interface {drawer.InterfaceMilliseconds:0.0} (text {drawer.Interface.TextMilliseconds:0.0}: {FontFace.Rasterised - rasterised} glyphs rasterised in {FontFace.RasteriseMilliseconds - rasteriseMs:0.0}, " +
                    $"{glyphs.GlyphCount - glyphCount} written to their pages in {glyphs.WriteMilliseconds - glyphWriteMs:0.0}), " +
                    $"{sprites.Drawn - pictures} new pictures drawn in {art - artMs:0.0}, {sprites.Uploaded - uploaded} put on the GPU in {upload - uploadMs:0.0}, " +
                    $"drawing ahead {aheadMs:0.0}, next atlas room {sprites.Pages.PrepareMilliseconds - readyMs:0.0}, showing {presentMs:0.0}, JIT {jit - jitMs:0.0}, " +
                    $"collections {g0 - gen0}/{g1 - gen1}/{g2 - gen2} pausing {(gcPause - pause).TotalMilliseconds:0.0} ms");
            }
            if (ms > LongestMs)
            {
                LongestMs = ms;
                LongestFrame = frame;
            }
        }
        lastFrameAt = now;
        artMs = art;
        uploadMs = upload;
        jitMs = jit;
        readyMs = sprites.Pages.PrepareMilliseconds;
        pause = gcPause;
        pictures = sprites.Drawn;
        uploaded = sprites.Uploaded;
        rasterised = FontFace.Rasterised;
        rasteriseMs = FontFace.RasteriseMilliseconds;
        glyphCount = glyphs.GlyphCount;
        glyphWriteMs = glyphs.WriteMilliseconds;
        (gen0, gen1, gen2) = (g0, g1, g2);
        updateMs = aheadMs = presentMs = 0;
    }

    /// <summary>The end-of-run line (once, however the run ends).</summary>
    public void Summarise()
    {
        if (summarised) return;
        summarised = true;
        Log.Write($"longest frame in play (after the first {SettlingFrames}): {LongestMs:0.0} ms (frame {LongestFrame}); {LongFrames} frames over {LongFrameMs:0} ms");
    }
}
