/*
 * Averages frame times over short spans, notes the heap size with each average and writes both
 * lists to a text file on request. The first live instance holds the static i, and a later one
 * destroys its own node on waking.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Samples the frame time and the heap until its button writes them to a file.</summary>
public sealed partial class PerformanceTesting : View
{
    const float _sampleTime = 0.2f;

    readonly List<float> _frameTimes = [];
    readonly List<long> _memAllocs = [];
    float _duration;
    int _frames;
    bool _collectData = true;

    public static PerformanceTesting? i
    {
        get => Live(field);
        private set;
    }

    public void SaveData()
    {
        // Sampling ends for good here, so a second press writes the same samples again.
        _collectData = false;
        var path = Path.Combine(App.DataPath, $"log_{Time.LocalNow:HH-mm}.txt");
        Log.Message($"Button pressed, saving log to {path}");
        // Both lists gain one entry per sample, so they pair up line by line. Decimal points
        // become commas: 16.67 ms and 512 MB give "16,67;512,00".
        File.WriteAllLines(
            path,
            [
                App.Identifier,
                App.EngineVersion,
                $"{Environment.MachineName} {Device.Model}",
                $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}",
                "",
                .. _frameTimes.Zip(_memAllocs, (time, memory) => $"{time:0.00};{memory:0.00}".Replace('.', ',')),
            ]
        );
        Log.Message("File writing finished");
    }

    protected override void OnWake()
    {
        if (i is null)
            i = this;
        else
            Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!_collectData)
            return;
        _duration += Time.UnscaledDelta;
        _frames++;
        if (_duration < _sampleTime)
            return;
        // The mean frame time in milliseconds: 12 frames in 0.204 s give 17. A single frame of 0.5
        // s fills a sample alone and gives 500.
        _frameTimes.Add(_duration / _frames * 1000);
        // The division is between whole numbers, so 512,700,000 bytes count as 512.
        _memAllocs.Add(GC.GetTotalMemory(forceFullCollection: false) / 1_000_000);
        (_duration, _frames) = (0, 0);
    }
}
