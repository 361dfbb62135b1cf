namespace Pinewhisker.Engine;

/// <summary>
/// The persistent store of integers and strings. A write is visible to reads at once;
/// <see cref="Flush"/> makes everything written so far durable.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();
}
