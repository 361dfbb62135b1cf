using static Pinewhisker.Game.RecipeRows;

namespace Pinewhisker.Game;

/// <summary>
/// The kitchen: tab 0 (0..15) cooks, tab 1 (100..108) grinds in the mortar, tab 2 (200..203)
/// ferments in the barrel, tab 3 (300..304) is the coffee machine. Every dish costs 1 energy.
/// </summary>
public static class KitchenRecipes
{
    public static readonly CraftRow[] rows =
    [
        //  index  output (id, count)  materials (id, count)  tool  seconds  energy
        new(0, (21, 1), [(20, 1), (9, 1)], NoTool, 10, 1), // ramen ×1 ← raw ramen ×1, water ×1
        new(1, (61, 1), [(0, 5), (51, 1)], NoTool, 10, 1), // roast sweet potato ×1 ← log ×5, sweet potato ×1
        new(2, (63, 4), [(53, 1)], 15, 10, 1), // sliced watermelon ×4 ← watermelon ×1; kitchen knife
        new(3, (68, 1), [(56, 5), (23, 1)], NoTool, 10, 1), // catnip candy ×1 ← catnip ×5, syrup ×1
        new(4, (70, 1), [(0, 5), (69, 1), (9, 5)], NoTool, 10, 1), // bread ×1 ← log ×5, barley flour ×1, water ×5
        new(5, (76, 1), [(0, 5), (32, 2)], NoTool, 10, 1), // grilled fish ×1 ← log ×5, freshwater fish ×2
        new(6, (77, 1), [(0, 5), (39, 5)], NoTool, 10, 1), // grilled mushroom ×1 ← log ×5, mushroom ×5
        new(7, (78, 1), [(0, 5), (70, 5)], 15, 10, 1), // toast ×1 ← log ×5, bread ×5; kitchen knife
        new(8, (79, 1), [(78, 5), (28, 3)], NoTool, 30, 1), // strawberry toast ×1 ← toast ×5, strawberry jam ×3
        new(9, (80, 1), [(78, 5), (27, 3)], NoTool, 30, 1), // blueberry toast ×1 ← toast ×5, blueberry jam ×3
        new(10, (81, 1), [(78, 5), (91, 3)], NoTool, 30, 1), // butter toast ×1 ← toast ×5, butter ×3
        new(11, (97, 1), [(70, 2), (91, 3), (90, 5)], NoTool, 30, 1), // cheese cake ×1 ← bread ×2, butter ×3, cheese ×5
        new(12, (98, 1), [(70, 2), (91, 3), (92, 1)], NoTool, 30, 1), // cream cake ×1 ← bread ×2, butter ×3, fresh cream ×1
        new(13, (99, 1), [(70, 2), (91, 3), (93, 1)], NoTool, 30, 1), // strawberry cake ×1 ← bread ×2, butter ×3, strawberry cream ×1
        new(14, (100, 1), [(70, 2), (91, 3), (94, 1)], NoTool, 30, 1), // blueberry cake ×1 ← bread ×2, butter ×3, blueberry cream ×1
        new(15, (82, 1), [(64, 5), (65, 5), (66, 5), (67, 5)], NoTool, 60, 1), // lucky juice ×1 ← carrot juice ×5, watermelon juice ×5, strawberry juice ×5, blueberry juice ×5

        new(100, (62, 1), [(52, 5)], 17, 10, 1), // ketchup ×1 ← tomato ×5; mortar
        new(101, (64, 1), [(54, 5), (9, 5)], 17, 10, 1), // carrot juice ×1 ← carrot ×5, water ×5; mortar
        new(102, (65, 1), [(53, 5), (9, 5)], 17, 10, 1), // watermelon juice ×1 ← watermelon ×5, water ×5; mortar
        new(103, (66, 1), [(55, 5), (9, 5)], 17, 10, 1), // strawberry juice ×1 ← strawberry ×5, water ×5; mortar
        new(104, (67, 1), [(58, 5), (9, 5)], 17, 10, 1), // blueberry juice ×1 ← blueberry ×5, water ×5; mortar
        new(105, (69, 1), [(57, 5)], 17, 10, 1), // barley flour ×1 ← barley ×5; mortar
        new(106, (92, 1), [(89, 1), (23, 1)], 17, 10, 1), // fresh cream ×1 ← milk ×1, syrup ×1; mortar
        new(107, (93, 1), [(92, 1), (55, 1)], 17, 10, 1), // strawberry cream ×1 ← fresh cream ×1, strawberry ×1; mortar
        new(108, (94, 1), [(92, 1), (58, 1)], 17, 10, 1), // blueberry cream ×1 ← fresh cream ×1, blueberry ×1; mortar

        new(200, (27, 1), [(58, 5)], 18, 10, 1), // blueberry jam ×1 ← blueberry ×5; wooden barrel
        new(201, (28, 1), [(55, 5)], 18, 10, 1), // strawberry jam ×1 ← strawberry ×5; wooden barrel
        new(202, (90, 1), [(89, 10)], 18, 10, 1), // cheese ×1 ← milk ×10; wooden barrel
        new(203, (91, 1), [(89, 10)], 18, 10, 1), // butter ×1 ← milk ×10; wooden barrel

        new(300, (71, 1), [(59, 1), (9, 1)], 19, 10, 1), // espresso ×1 ← coffee bean ×1, water ×1; coffee machine
        new(301, (72, 1), [(71, 1), (9, 5)], 19, 10, 1), // americano ×1 ← espresso ×1, water ×5; coffee machine
        new(302, (73, 1), [(71, 1), (89, 1)], 19, 10, 1), // latte ×1 ← espresso ×1, milk ×1; coffee machine
        new(303, (74, 1), [(73, 1), (51, 1)], 19, 10, 1), // sweet potato latte ×1 ← latte ×1, sweet potato ×1; coffee machine
        new(304, (75, 1), [(73, 1), (56, 1)], 19, 10, 1), // catnip latte ×1 ← latte ×1, catnip ×1; coffee machine
    ];
}
