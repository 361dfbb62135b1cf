/*
 * Selects the fish ItemNatureIcons.Fish draws; GrilledFish reuses River.
 */
namespace Pinewhisker.Art;

internal enum ItemFishKind
{
    Carp, Shark, River,
}
