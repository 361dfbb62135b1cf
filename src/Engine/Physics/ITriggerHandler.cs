namespace Pinewhisker.Engine;

/// <summary>Told when another collider comes into (or leaves) a trigger on the same object.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other) { }
}
