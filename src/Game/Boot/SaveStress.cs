using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp with a writer beside it that changes the save every frame and commits it, then prints
/// "committed N" on the console: whatever is printed is on disk. The crash test kills the game at
/// random moments and checks that the save reopens whole with at least the last N printed.
/// </summary>
public class SaveStress : Component
{
    public const string CounterKey = "stress_n";
    const string RecordKeyPrefix = "stress_r";
    const int Records = 64;

    int written;

    public static void Build()
    {
        GameScene.Build();
        new GameObject("SaveStress").AddComponent<SaveStress>();
    }

    protected override void Start()
    {
        written = Prefs.ReadInt(CounterKey, 0, 0, int.MaxValue);
        Log.Write("stress: starting from " + written.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        // a few rounds a frame: a counter, a record of some length, a currency through its setter
        for (int i = 0; i < 4; i++)
        {
            written++;
            Prefs.SetInt(CounterKey, written);
            Prefs.SetString(RecordKeyPrefix + (written % Records).ToString(CultureInfo.InvariantCulture),
                "호두," + written.ToString(CultureInfo.InvariantCulture) + ",3,8,7,6,5,14,12");
            PlayerData.PineCone = written % 1000;
            Prefs.Flush();
            if (Prefs.WritesFailing) continue;
            Console.Out.WriteLine("committed " + written.ToString(CultureInfo.InvariantCulture));
        }
        Console.Out.Flush();
    }
}
