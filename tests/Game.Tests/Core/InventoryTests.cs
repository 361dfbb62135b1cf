/*
 * Checks that PlayerData's inventory keeps the units in hand, the units lent out and the stored
 * total in step. The constructor loads a fresh camp and only then hooks onGetItem, so the starting
 * items do not show up in gained. The tests then call the static PlayerData and compare the item
 * list with camp.store, where an item's owned total sits under "iv" plus its id.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class InventoryTests
{
    readonly CampHarness camp = new();
    readonly List<(int id, int count)> gained = [];

    public InventoryTests()
    {
        camp.Load();   // hammer, axe, hoe, ramen and water
        camp.quests.onGetItem += item => gained.Add((item.ID, item.Count));
    }

    static Item Axe(int n = 1) => new(11, n);

    [Fact]
    public void TwoLoansAConsumptionAndAReturnKeepTheStoredOwnedTotal()
    {
        PlayerData.AddItem(Axe(2));
        Assert.Equal(3, camp.store.GetInt("iv11"));

        Assert.True(PlayerData.BorrowItem(Axe()));   // the first worker
        Assert.True(PlayerData.BorrowItem(Axe()));   // the second worker
        Assert.Equal(3, camp.store.GetInt("iv11"));  // lent units stay owned
        // The quest count takes in lent units too: 1 in hand + 2 lent.
        Assert.Equal(3, PlayerData.itemList.GetItemCountForQuest(11));

        Assert.True(PlayerData.ConsumeItem(Axe()));  // the third axe goes
        Assert.Equal(2, camp.store.GetInt("iv11"));  // 0 in hand + 2 lent
        // The list entry goes once nothing is in hand, even though 2 units are still lent and
        // stored.
        Assert.DoesNotContain(PlayerData.itemList.containItems, i => i.ID == 11);
        Assert.False(PlayerData.HaveItem(Axe()));
        Assert.False(PlayerData.BorrowItem(Axe()));

        PlayerData.ReturnBorrow(Axe());              // the first worker is done
        Assert.Equal(2, camp.store.GetInt("iv11"));
        Assert.Equal(1, PlayerData.itemList.containItems.Single(i => i.ID == 11).Count);
        Assert.Equal(2, PlayerData.itemList.GetItemCountForQuest(11));
        Assert.Equal([(11, 2)], gained);              // returns are not gains
    }

    [Fact]
    public void WhatWasLentComesBackAsOwnedAfterARestart()
    {
        Assert.True(PlayerData.BorrowItem(new Item(10, 1)));
        // A second harness on the same store plays the restart. The loan left "iv10" at 1, so the
        // hammer loads as in hand.
        var next = new CampHarness(camp.store);
        next.Load();
        Assert.True(PlayerData.HaveItem(new Item(10, 1)));
        Assert.Empty(PlayerData.itemList.borrowList);
    }

    [Fact]
    public void AddingTellsTheQuestsWhatCame()
    {
        PlayerData.AddItem(new Item(0, 3));
        PlayerData.AddItem(new Item(0, 2));
        // One report per call with the amount added, not the running total of 5.
        Assert.Equal([(0, 3), (0, 2)], gained);
        Assert.Equal(5, camp.store.GetInt("iv0"));
    }

    [Fact]
    public void HaveItemsNeedsEveryItemInHand()
    {
        Assert.True(PlayerData.HaveItems(new ItemBundle()));
        Assert.True(PlayerData.HaveItems(new ItemBundle(new Item(10, 1), new Item(9, 10))));
        Assert.False(PlayerData.HaveItems(new ItemBundle(new Item(10, 1), new Item(9, 11))));
        Assert.False(PlayerData.HaveItems(new ItemBundle(new Item(12, 0))));   // no entry at all
        PlayerData.BorrowItem(new Item(10, 1));
        Assert.False(PlayerData.HaveItems(new ItemBundle(new Item(10, 1))));
    }

    [Fact]
    public void ConsumingMoreThanIsInHandChangesNothing()
    {
        int flushes = camp.store.FlushCount;
        // 11 asked of 10 is refused whole: no partial take, no write and no flush.
        Assert.False(PlayerData.ConsumeItem(new Item(20, 11)));
        Assert.Equal(10, camp.store.GetInt("iv20"));
        Assert.Equal(flushes, camp.store.FlushCount);
        Assert.True(PlayerData.ConsumeItem(new Item(20, 10)));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, camp.store.GetInt("iv20", -1));
    }
}
