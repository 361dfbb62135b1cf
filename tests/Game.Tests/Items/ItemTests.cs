using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class ItemTests
{
    [Theory]
    [InlineData(3, 3, true, 0, false)]   // all of it: the entry is empty
    [InlineData(3, 1, false, 2, false)]  // some of it
    [InlineData(0, 0, true, 0, false)]   // nothing from nothing still empties
    [InlineData(1, 2, false, -1, true)]  // more than there is: logged, negative
    public void Remove(int count, int amount, bool emptied, int left, bool logged)
    {
        Log.ClearRecent();
        var item = new Item(3, count);
        Assert.Equal(emptied, item.Remove(amount));
        Assert.Equal(left, item.Count);
        Assert.Equal(logged, Log.Contains("Wrong"));
    }

    [Theory]
    [InlineData(97, "치즈 케익\n에너지 50% 회복\n매력 1 영구상승")]
    [InlineData(79, "딸기 토스트\n재주 1 영구상승")]
    [InlineData(98, "생크림 케익\n에너지 50% 회복\n건강 1 영구상승")]
    [InlineData(100, "블루베리 케익\n에너지 50% 회복\n체력 1 영구상승")]
    [InlineData(82, "행운의 주스\n에너지 100% 회복\n행운 1 영구상승")]
    [InlineData(21, "라면\n에너지 5 회복")]
    [InlineData(27, "블루베리 잼\n에너지 30% 회복")]
    [InlineData(86, "x")]          // a food without power says only its name
    [InlineData(11, "도끼")]       // not a food
    [InlineData(105, "x")]
    [InlineData(130, "미 지정")]
    public void GetExplain(int id, string text) => Assert.Equal(text, new Item(id, 1).GetExplain());

    [Theory]
    [InlineData(97, "+50%\n<color=#ff88ffff>매력+1</color>")]
    [InlineData(79, "<color=#8888ffff>재주+1</color>")]
    [InlineData(98, "+50%\n<color=#88ff88ff>건강+1</color>")]
    [InlineData(100, "+50%\n<color=#ff8888ff>체력+1</color>")]
    [InlineData(82, "+100%\n<color=#ffff88ff>행운+1</color>")]
    [InlineData(21, "+5\n")]
    [InlineData(68, "+100%\n")]
    [InlineData(0, "")]
    [InlineData(105, "")]
    [InlineData(130, "")]
    public void GetSimpleExplain(int id, string text) => Assert.Equal(text, new Item(id, 1).GetSimpleExplain());

    [Theory]
    [InlineData(3, "Item/3", "Item/3")]
    [InlineData(11, "Item/11", "Item/11")]
    [InlineData(14, "Item/14", "Item/14t")]   // the rod is held with a picture of its own
    public void Sprites(int id, string icon, string inPaw)
    {
        var item = new Item(id, 1);
        Assert.Equal(icon, item.GetSprite()?.Name);
        Assert.Equal(inPaw, item.GetToolSprite()?.Name);
    }
}
