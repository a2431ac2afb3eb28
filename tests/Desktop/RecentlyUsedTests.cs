using Overtime.Desktop.Rendering;

namespace Overtime.Tests.Desktop;

/// <summary>The budget of the views drawn ahead: new ones while it allows, then the least recently used is drawn over.</summary>
public sealed class RecentlyUsedTests
{
    sealed class Slot(int number)
    {
        public int Number => number;
    }

    [Fact]
    public void The_least_recently_used_is_taken_again_once_the_budget_is_reached()
    {
        int made = 0;
        var slots = new RecentlyUsed<Slot>(3, () => new Slot(++made));
        var (first, second, third) = (slots.Spare(), slots.Spare(), slots.Spare());
        Assert.Equal(3, made);
        // The first used again (an arrival at its view): the second is now the least recently used.
        Assert.Same(first, slots.Use(s => s.Number == 1));
        Assert.Same(second, slots.Spare());
        Assert.Same(third, slots.Spare());
        Assert.Equal(3, made);
        Assert.Equal([first, second, third], slots.Items);
        Assert.Null(slots.Use(s => s.Number == 4));
    }
}
