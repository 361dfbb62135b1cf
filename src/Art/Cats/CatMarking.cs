namespace Pinewhisker.Art;

/// <summary>How a coat is marked on top of its base fur.</summary>
internal enum CatMarking
{
    Plain,
    Tuxedo,
    Socks,
    Calico,
    Tabby,
    MoonBear,
    Rascal,
    Camouflage,
    Tiger,
    Glow,
    Panda,
    SeeThrough,
    Snow,
}
