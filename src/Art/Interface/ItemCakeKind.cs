/*
 * Four cake varieties; Cheese is 0 and so the default value.
 */
namespace Pinewhisker.Art;

internal enum ItemCakeKind
{
    Cheese, Cream, Strawberry, Blueberry,
}
