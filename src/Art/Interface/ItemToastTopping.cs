/*
 * Lists the toast toppings; Plain is zero and therefore the default value.
 */
namespace Pinewhisker.Art;

internal enum ItemToastTopping
{
    Plain, Strawberry, Blueberry, Butter,
}
