/*
 * Guards the links between ItemCatalogue and SaveKeys, which are tied by strings that the compiler
 * cannot check. Reflection collects the declared items, and the tests compare them with the
 * catalogue's list, its lookups and the table of saved keys.
 */
using System.Reflection;
using Overtime.Game.Tables;

namespace Overtime.Tests.Items;

/// <summary>The item catalogue holds together: everything else about an item is derived from it.</summary>
public class CatalogueTests
{
    /// <summary>
    /// Read by reflection, so a newly declared public static Item field is covered without editing
    /// the test.
    /// </summary>
    static readonly Item[] Declared =
    [
        .. typeof(ItemCatalogue).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Item)).Select(f => (Item)f.GetValue(null)!),
    ];

    [Fact]
    public void Every_declared_item_is_listed_once_with_its_own_identifier_key_and_caption_key()
    {
        Assert.Equal(Declared.Length, ItemCatalogue.All.Count);
        Assert.All(Declared, item => Assert.Contains(item, ItemCatalogue.All));
        Assert.Distinct(ItemCatalogue.All.Select(i => i.Identifier));
        Assert.Distinct(ItemCatalogue.All.Select(i => i.CaptionKey));
        // HasKey can be null; OfType drops the nulls, which would otherwise count as duplicates.
        Assert.Distinct(ItemCatalogue.All.Select(i => i.HasKey).OfType<string>());
    }

    [Fact]
    public void Every_has_key_is_a_saved_flag_and_the_key_table_has_none_of_its_own()
    {
        var keys = ItemCatalogue.All.Select(i => i.HasKey).OfType<string>().ToHashSet();
        Assert.All(keys, key => Assert.Equal(SaveKind.Flag, SaveKeys.All[key]));
        Assert.All(keys, key => Assert.Contains(key, SaveKeys.ProgressKeys));
        // IsLiteral is tested first because GetRawConstantValue throws on a field that is not a
        // constant.
        Assert.DoesNotContain(typeof(SaveKeys).GetFields(), f => f.IsLiteral && keys.Contains((string)f.GetRawConstantValue()!));
    }

    [Fact]
    public void A_tool_is_a_carried_item_and_every_flag_an_item_names_is_a_saved_flag()
    {
        foreach (var item in ItemCatalogue.All)
        {
            if (item.LiesAt?.Tool is { } tool)
            {
                Assert.NotNull(ItemCatalogue.Find(tool)?.HasKey);
                // FetchedWith must lead back to the same item, so two items cannot name one tool.
                Assert.Same(item, ItemCatalogue.FetchedWith(ItemCatalogue.Find(tool)!));
            }
            foreach (var flag in new[] { item.UsedUpWhen, item.LiesAt?.After }.OfType<string>())
            {
                Assert.Equal(SaveKind.Flag, SaveKeys.All[flag]);
            }
        }
    }
}
