/*
 * Checks how an ItemBundle merges, lends, consumes and saves its items. Each test builds a bundle,
 * often through Inventory(), changes it with Item arguments, then compares three views: the
 * entries in containItems, the open loans in borrowList and the totals written to a MemoryStore.
 * The rule behind most numbers is that the owned total is the count in hand plus the count lent.
 * Only a bundle with needSave set writes that total, under its bundleID followed by the item id.
 * Prefs is static, so the class joins the "Game" collection and does not run in parallel with the
 * others in it.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class ItemBundleTests
{
    readonly MemoryStore store = new();

    /// <summary>
    /// xUnit constructs the class anew for every test case, so each case starts with an empty store
    /// and a FlushCount of its own. Without this call the bundles would write to whatever store an
    /// earlier test left in Prefs.
    /// </summary>
    public ItemBundleTests() => Prefs.Use(store);

    static ItemBundle Inventory() => new() { needSave = true, bundleID = "iv" };

    static int[] Ids(ItemBundle bundle) => bundle.containItems.Select(i => i.ID).ToArray();

    /// <summary>
    /// Single throws when the id is missing or present twice, so each use also proves that the
    /// bundle holds exactly one entry for it.
    /// </summary>
    static int CountOf(ItemBundle bundle, int id) => bundle.containItems.Single(i => i.ID == id).Count;

    [Theory]
    [InlineData(new[] { 10, 20, 13 }, new[] { 10, 13, 20 })]
    [InlineData(new[] { 104, 50, 3, 0 }, new[] { 0, 3, 50, 104 })]
    [InlineData(new[] { 5, 5, 1, 5, 1 }, new[] { 1, 5 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 120, 105, 7 }, new[] { 7, 105, 120 })]
    public void AddingKeepsOneEntryPerIdInAscendingOrder(int[] added, int[] expected)
    {
        var bundle = new ItemBundle();
        foreach (var id in added) bundle.AddItem(new Item(id, 1));
        Assert.Equal(expected, Ids(bundle));
        // Each added item has a count of 1, so a merged entry must count how often its id was
        // added: for 5, 5, 1, 5, 1 that is 3 for id 5 and 2 for id 1.
        foreach (var id in expected)
            Assert.Equal(added.Count(a => a == id), CountOf(bundle, id));
    }

    [Fact]
    public void ManySeededAdditionsStayAscending()
    {
        Rng.Seed(7);
        var bundle = new ItemBundle();
        for (int n = 0; n < 300; n++) bundle.AddItem(new Item(Rng.Range(0, 105), Rng.Range(1, 3)));
        var ids = Ids(bundle);
        // Sorting and removing duplicates must change nothing, which proves ascending order and
        // one entry per id in a single comparison.
        Assert.Equal(ids.Order().Distinct().ToArray(), ids);
    }

    [Fact]
    public void ListedBundlesKeepTheGivenOrderUnmerged()
    {
        Assert.Equal(new[] { 5, 3 }, Ids(new ItemBundle(new Item(5, 1), new Item(3, 1))));
        Assert.Equal(new[] { 9, 0, 9 }, Ids(new ItemBundle(new Item(9, 1), new Item(0, 1), new Item(9, 2))));
        var list = new List<Item> { new(64, 5), new(65, 5), new(66, 5), new(67, 5) };
        var bundle = new ItemBundle(list);
        // The constructor keeps the caller's list itself, not a copy, so a later change to either
        // one shows in the other.
        Assert.Same(list, bundle.containItems);
        Assert.False(bundle.needSave);
        Assert.Equal("none", bundle.bundleID);
        Assert.Empty(bundle.borrowList);
    }

    [Fact]
    public void AddingToAnInventoryWritesTheOwnedTotalAndFlushes()
    {
        var inventory = Inventory();
        inventory.AddItem(new Item(13, 2));
        Assert.Equal(2, store.GetInt("iv13"));
        inventory.AddItem(new Item(13, 3));
        Assert.Equal(5, store.GetInt("iv13"));
        inventory.AddItem(new Item(0, 4));
        Assert.Equal(4, store.GetInt("iv0"));
        // Each of the three additions flushes once, but id 13 was added twice under the same key,
        // so only two keys exist: iv13 and iv0.
        Assert.Equal(3, store.FlushCount);
        Assert.Equal(2, store.Count);
    }

    [Fact]
    public void ABundleThatIsNotSavedWritesNothing()
    {
        var bundle = new ItemBundle();
        bundle.AddItem(new Item(11, 3));
        // The count in hand goes 3, 2, 1 and back to 2 over these calls, so adding, lending,
        // consuming and returning are all covered by the two zero checks.
        Assert.True(bundle.BorrowItem(new Item(11, 1)));
        Assert.True(bundle.ConsumeItem(new Item(11, 1)));
        bundle.ReturnBorrow(new Item(11, 1));
        Assert.Equal(0, store.Count);
        Assert.Equal(0, store.FlushCount);
    }

    [Fact]
    public void LendingTheOnlyHammerKeepsItOwned()
    {
        var inventory = Inventory();
        inventory.AddItem(new Item(10, 1));
        int flushes = store.FlushCount;

        Assert.True(inventory.BorrowItem(new Item(10, 1)));

        // Lending the last one leaves the entry in place with a count of 0; CountOf would throw if
        // it had been removed.
        Assert.Equal(0, CountOf(inventory, 10));
        Assert.False(inventory.HaveItem(new Item(10, 1)));
        Assert.Equal(1, inventory.GetItemCountForQuest(10));
        Assert.Equal(1, inventory.GetBorrowCount(10));
        Assert.Equal(1, store.GetInt("iv10"));
        // The owned total is 1 before and after, 1 in hand then 1 lent, so lending has nothing new
        // to save and must not flush.
        Assert.Equal(flushes, store.FlushCount);
    }

    [Fact]
    public void ThreeAxesTwoLentOneConsumed()
    {
        var inventory = Inventory();
        inventory.AddItem(new Item(11, 3));
        var first = new Item(11, 1);
        var second = new Item(11, 1);

        Assert.True(inventory.BorrowItem(first));
        Assert.True(inventory.BorrowItem(second));
        Assert.Equal(3, store.GetInt("iv11"));
        Assert.Equal(3, inventory.GetItemCountForQuest(11));

        Assert.True(inventory.ConsumeItem(new Item(11, 1)));
        Assert.Equal(2, store.GetInt("iv11"));          // 0 in hand + 2 lent
        // Consuming down to zero removes the entry, whereas lending down to zero keeps it. The two
        // loans live on in borrowList, which is why the quest count is still 2.
        Assert.DoesNotContain(inventory.containItems, i => i.ID == 11);
        // Even a request for none fails here, because HaveItem needs an entry for the id.
        Assert.False(inventory.HaveItem(new Item(11, 0)));
        Assert.Equal(2, inventory.GetItemCountForQuest(11));

        // The entry is gone, so the return has to create a new one. One in hand plus one still
        // lent keeps the saved total at 2.
        inventory.ReturnBorrow(first);
        Assert.Equal(1, CountOf(inventory, 11));
        Assert.Equal(2, store.GetInt("iv11"));
        Assert.Equal(1, inventory.GetBorrowCount(11));

        inventory.ReturnBorrow(second);
        Assert.Equal(2, CountOf(inventory, 11));
        Assert.Equal(2, store.GetInt("iv11"));
        Assert.Empty(inventory.borrowList);
    }

    [Theory]
    [InlineData(3, 3, true, false)]   // consumed all: the entry goes
    [InlineData(3, 2, true, true)]
    [InlineData(3, 4, false, true)]   // more than in hand: refused
    [InlineData(0, 0, true, false)]
    public void ConsumeItem(int inHand, int asked, bool accepted, bool entryStays)
    {
        var inventory = Inventory();
        // Adding a count of 0 still creates an entry; the last row depends on it, since consuming
        // 0 of 0 is accepted and then removes that entry.
        inventory.AddItem(new Item(39, inHand));
        Assert.Equal(accepted, inventory.ConsumeItem(new Item(39, asked)));
        Assert.Equal(entryStays, inventory.containItems.Any(i => i.ID == 39));
        Assert.Equal(accepted ? inHand - asked : inHand, store.GetInt("iv39"));
        Assert.Equal(accepted ? inHand - asked : inHand, inventory.GetItemCountForQuest(39));
    }

    [Theory]
    [InlineData(2, 3, false)]   // more than in hand
    [InlineData(2, 2, true)]
    [InlineData(0, 1, false)]
    public void BorrowItem(int inHand, int asked, bool accepted)
    {
        var inventory = Inventory();
        inventory.AddItem(new Item(16, inHand));
        Assert.Equal(accepted, inventory.BorrowItem(new Item(16, asked)));
        // A refused loan must leave the count untouched, and an accepted one for everything in
        // hand leaves an entry of 0. The owned and saved totals equal inHand either way.
        Assert.Equal(accepted ? inHand - asked : inHand, CountOf(inventory, 16));
        Assert.Equal(inHand, inventory.GetItemCountForQuest(16));
        Assert.Equal(inHand, store.GetInt("iv16"));
    }

    [Fact]
    public void NothingToLendOrConsumeWithoutAnEntry()
    {
        var inventory = Inventory();
        Assert.False(inventory.HaveItem(new Item(13, 0)));
        Assert.False(inventory.ConsumeItem(new Item(13, 1)));
        Assert.False(inventory.BorrowItem(new Item(13, 1)));
        Assert.True(inventory.BorrowItem(new Item(13, 0)));   // a job without a tool lends nothing
        Assert.Empty(inventory.borrowList);
        Assert.Equal(0, inventory.GetItemCountForQuest(13));
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void AReturnWithoutALoanStillAddsItsCount()
    {
        var inventory = Inventory();
        inventory.AddItem(new Item(11, 1));
        Assert.True(inventory.BorrowItem(new Item(11, 1)));
        // The returned id 13 matches no loan, so the one for id 11 stays open while 13 gains an
        // entry and a saved total of 1.
        inventory.ReturnBorrow(new Item(13, 1));
        Assert.Equal(1, CountOf(inventory, 13));
        Assert.Equal(1, inventory.GetBorrowCount(11));
        Assert.Equal(1, store.GetInt("iv13"));
    }

    [Fact]
    public void AReturnEndsOneLoanWhateverItsCount()
    {
        var inventory = Inventory();
        inventory.AddItem(new Item(11, 3));
        Assert.True(inventory.BorrowItem(new Item(11, 2)));
        // Lending 2 of 3 leaves 1 in hand, and the return adds its own count of 1 to make 2. The
        // loan closes as a whole, so the owned total drops from 3 to 2.
        inventory.ReturnBorrow(new Item(11, 1));
        Assert.Equal(0, inventory.GetBorrowCount(11));
        Assert.Equal(2, CountOf(inventory, 11));
        Assert.Equal(2, store.GetInt("iv11"));
    }

    [Fact]
    public void TheCallersItemStaysTheCallers()
    {
        var inventory = Inventory();
        var tool = new Item(11, 1);
        inventory.AddItem(new Item(11, 1));
        Assert.True(inventory.BorrowItem(tool));
        Assert.True(inventory.ConsumeItem(new Item(11, 0)));   // the empty entry goes
        inventory.ReturnBorrow(tool);                           // comes back as a new entry
        // If the return had stored the caller's object as the new entry, this addition would raise
        // tool.Count to 5. The bundle must hold its own Item, so that tool can be lent again with
        // a count of 1.
        inventory.AddItem(new Item(11, 4));

        Assert.Equal(1, tool.Count);
        Assert.Equal(5, CountOf(inventory, 11));
        Assert.True(inventory.BorrowItem(tool));
        Assert.Equal(4, CountOf(inventory, 11));
    }
}
