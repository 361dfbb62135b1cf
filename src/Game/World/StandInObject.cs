namespace Pinewhisker.Game;

/// <summary>A map object or camp building drawn as its still picture, until its own kind of object exists.</summary>
public class StandInObject : WorldObject
{
    public bool crown;
    public bool mapObject;

    protected override bool HasCrown => crown;

    protected override bool IsMapObject => mapObject;
}
