/*
 * Pins down the order in which StablePriorityQueue hands out its nodes: lower priority first, and
 * equal priorities in the order they were enqueued. The theory fills a queue from short
 * "name:priority" lists and drains it once, while the longer test mixes enqueues with dequeues and
 * compares the queue with a sorted list.
 */
using Priority_Queue;

namespace Pinewhisker.Engine.Tests;

public sealed class StablePriorityQueueTests
{
    sealed class Job(string name) : StablePriorityQueueNode
    {
        public string Name { get; } = name;
    }

    static string DrainNames(StablePriorityQueue<Job> queue)
    {
        var names = new List<string>();
        while (queue.Count > 0) names.Add(queue.Dequeue().Name);
        // Draining empties the queue, so it can be done once per filled queue.
        return string.Join(" ", names);
    }

    [Theory]
    [InlineData("a:1 b:1 c:1 d:1", "a b c d")]          // all equal: insertion order
    [InlineData("a:3 b:1 c:2", "b c a")]                // lower priority first
    [InlineData("a:1 b:0 c:1 d:1 e:0", "b e a c d")]    // ties keep insertion order within each priority
    [InlineData("a:-1 b:0.5 c:-1 d:0.5", "a c b d")]
    public void LowerPriorityFirstAndTiesInInsertionOrder(string jobs, string expected)
    {
        var queue = new StablePriorityQueue<Job>(16);
        foreach (var entry in jobs.Split(' '))
        {
            var parts = entry.Split(':');
            queue.Enqueue(new Job(parts[0]), float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, DrainNames(queue));
    }

    [Fact]
    public void ManyTiesStayInInsertionOrderThroughInterleavedDequeues()
    {
        // The capacity is fixed when the queue is made, and 256 leaves room for the 200 jobs.
        var queue = new StablePriorityQueue<Job>(256);
        var expected = new List<(float Priority, int Order, string Name)>();
        var order = 0;
        var taken = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            // Gives 0, 1, 2, 0, 1, 2 and so on, so about a third of the jobs tie at each priority.
            var priority = (i * 7) % 3;
            var name = "j" + i;
            queue.Enqueue(new Job(name), priority);
            expected.Add((priority, order++, name));
            // Take one out now and then, so ties are compared after the heap has been reshaped.
            if (i % 5 == 4)
            {
                // Tuples compare by Priority and then by Order. Order is unique, so Name never
                // decides, and the first entry is the one the queue must give out.
                expected.Sort();
                taken.Add(queue.Dequeue().Name);
                Assert.Equal(expected[0].Name, taken[^1]);
                expected.RemoveAt(0);
            }
        }
        expected.Sort();
        var rest = new List<string>();
        while (queue.Count > 0) rest.Add(queue.Dequeue().Name);
        Assert.Equal(expected.ConvertAll(e => e.Name), rest);
    }
}
