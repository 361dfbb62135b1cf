using static Pinewhisker.Game.RecipeRows;

namespace Pinewhisker.Game;

/// <summary>
/// The workshop at the camp center: tab 0 (indices 0..10) turns gatherings into materials, tab 1
/// (100..108) makes tools. Energy is 1 unless a row says more.
/// </summary>
public static class WorkshopRecipes
{
    public static readonly CraftRow[] rows =
    [
        //  index  output (id, count)  materials (id, count)  tool  seconds  energy
        new(0, (7, 1), [(5, 5)], NoTool, 5, 1), // cloth ×1 ← plant fibre ×5
        new(1, (8, 1), [(5, 5)], NoTool, 5, 1), // rope ×1 ← plant fibre ×5
        new(2, (1, 1), [(0, 5)], 11, 5, 1), // lumber ×1 ← log ×5; axe
        new(3, (2, 1), [(1, 5), (29, 1)], 11, 10, 2), // fine lumber ×1 ← lumber ×5, wood oil ×1; axe
        new(4, (3, 3), [(4, 1)], 13, 5, 1), // pebble ×3 ← stone block ×1; hoe
        new(5, (29, 1), [(32, 5), (5, 5)], 17, 20, 1), // wood oil ×1 ← freshwater fish ×5, plant fibre ×5; mortar
        new(6, (24, 1), [(33, 5)], 17, 5, 1), // dye (yellow) ×1 ← yellow flower ×5; mortar
        new(7, (25, 1), [(34, 5)], 17, 5, 1), // dye (red) ×1 ← red flower ×5; mortar
        new(8, (26, 1), [(35, 5)], 17, 5, 1), // dye (blue) ×1 ← blue flower ×5; mortar
        new(9, (101, 5), [(0, 10), (5, 10), (9, 10)], 17, 40, 1), // paper ×5 ← log ×10, plant fibre ×10, water ×10; mortar
        new(10, (103, 1), [(0, 20)], NoTool, 30, 1), // charcoal ×1 ← log ×20

        new(100, (10, 1), [(2, 1), (3, 1), (8, 1)], 10, 20, 5), // hammer ×1 ← fine lumber ×1, pebble ×1, rope ×1; hammer
        new(101, (11, 1), [(2, 1), (3, 1), (8, 1)], 10, 20, 5), // axe ×1 ← fine lumber ×1, pebble ×1, rope ×1; hammer
        new(102, (13, 1), [(2, 1), (3, 1), (8, 1)], 10, 20, 5), // hoe ×1 ← fine lumber ×1, pebble ×1, rope ×1; hammer
        new(103, (14, 1), [(1, 1), (3, 1), (8, 1)], 10, 20, 5), // fishing rod ×1 ← lumber ×1, pebble ×1, rope ×1; hammer
        new(104, (15, 1), [(1, 1), (4, 1), (8, 1)], 10, 10, 2), // kitchen knife ×1 ← lumber ×1, stone block ×1, rope ×1; hammer
        new(105, (16, 1), [(1, 5), (8, 2)], 10, 10, 2), // bucket ×1 ← lumber ×5, rope ×2; hammer
        new(106, (17, 1), [(1, 5), (4, 1)], 10, 10, 2), // mortar ×1 ← lumber ×5, stone block ×1; hammer
        new(107, (18, 1), [(2, 5), (8, 2)], 10, 20, 5), // wooden barrel ×1 ← fine lumber ×5, rope ×2; hammer
        new(108, (102, 5), [(1, 1), (103, 1)], 11, 40, 1), // pencil ×5 ← lumber ×1, charcoal ×1; axe
    ];
}
