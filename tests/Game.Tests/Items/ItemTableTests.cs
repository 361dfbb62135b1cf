/*
 * Pins the item table and the arrays of ItemDatabase to known values, then checks that an Item
 * built from an id picks up the matching name, type and power. Ids without a row, negative ones
 * included, must give a usable fallback and not throw. The tests only read static data and change
 * no shared state.
 */
namespace Pinewhisker.Game.Tests;

public class ItemTableTests
{
    [Fact]
    public void EveryRowSitsAtItsOwnId()
    {
        // A row's position must equal its id, so a row inserted or removed in the middle would
        // break this for all rows after it.
        for (int id = 0; id < ItemTable.rows.Length; id++)
            Assert.Equal(id, ItemTable.rows[id].id);
    }

    [Fact]
    public void Ids0To104AreTypedAnd105IsOnlyNamed()
    {
        // The name array is one longer than the other three, so 105 is a valid index for a name
        // but is past the end for type and power.
        Assert.Equal(105, ItemDatabase.itemTypes.Length);
        Assert.Equal(105, ItemDatabase.itemPower.Length);
        Assert.Equal(105, ItemDatabase.itemPowerType.Length);
        Assert.Equal(106, ItemDatabase.itemName.Length);
    }

    [Theory]
    [InlineData(0, "통나무", ItemType.Material, 0, 0)]
    [InlineData(9, "생수", ItemType.Material, 0, 0)]
    [InlineData(14, "낚싯대", ItemType.Tool, 0, 0)]
    [InlineData(20, "생 라면", ItemType.FoodMat, 0, 0)]
    [InlineData(24, "염색약(황)", ItemType.Material, 0, 0)]
    [InlineData(27, "블루베리 잼", ItemType.Food, 30, 1)]
    [InlineData(32, "민물고기", ItemType.Food, 3, 0)]
    [InlineData(50, "버섯 균사", ItemType.Seed, 0, 0)]
    [InlineData(58, "블루베리", ItemType.Food, 1, 0)]
    [InlineData(68, "캣닢 사탕", ItemType.Food, 100, 1)]
    [InlineData(80, "블루베리 토스트", ItemType.Food, 0, 2)]
    [InlineData(82, "행운의 주스", ItemType.Food, 100, 6)]
    [InlineData(88, "x", ItemType.Food, 0, 0)]
    [InlineData(95, "x", ItemType.Food, 50, 1)]
    [InlineData(98, "생크림 케익", ItemType.Food, 50, 4)]
    [InlineData(104, "석탄", ItemType.Material, 0, 0)]
    [InlineData(105, "x", ItemType.Material, 0, 0)]
    [InlineData(106, "미 지정", ItemType.Material, 0, 0)]
    [InlineData(120, "미 지정", ItemType.Material, 0, 0)]
    [InlineData(-1, "미 지정", ItemType.Material, 0, 0)]
    public void AnItemTakesItsRowOrTheFallback(int id, string name, ItemType type, int power, int powerType)
    {
        var item = new Item(id, 2);
        Assert.Equal(id, item.ID);
        Assert.Equal(2, item.Count);
        Assert.Equal(name, item.Name);
        Assert.Equal(type, item.TypeOfItem);
        Assert.Equal(power, item.ItemPower);
        Assert.Equal(powerType, item.ItemPowerType);
    }

    /// <summary>
    /// Ids 105 and 500 lie past the power array and must give 0 instead of an index error.
    /// </summary>
    [Theory]
    [InlineData(85, 100)]
    [InlineData(83, 20)]
    [InlineData(105, 0)]
    [InlineData(500, 0)]
    public void GetItemPower(int id, int power) => Assert.Equal(power, ItemDatabase.GetItemPower(id));

    [Fact]
    public void NoItemIsEquipmentOrSkin()
    {
        // The comparison relies on the declaration order of ItemType: any type declared after Seed
        // fails, and the type's name is then shown as the message.
        foreach (var type in ItemDatabase.itemTypes)
            Assert.True(type <= ItemType.Seed, type.ToString());
    }
}
