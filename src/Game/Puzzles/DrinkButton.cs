using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>
/// A drink button of the vending machine. Once the coin is in, each press gives this button's juice in place of
/// whichever juice was taken before; the coin stays in the machine.
/// </summary>
public sealed class DrinkButton : Behaviour
{
    public override IEnumerable<Type> Uses => [typeof(MessageTypewriter), typeof(InventoryStrip)];

    static readonly Item[] Drinks =
        [ItemCatalogue.AppleJuice, ItemCatalogue.OrangeJuice, ItemCatalogue.GrapeJuice, ItemCatalogue.PeachJuice, ItemCatalogue.PearJuice];

    /// <summary>Which drink this button gives, 1 to 5: apple, orange, grape, peach, pear.</summary>
    public int DrinkNumber;


    public override void OnTap() => Press();

    /// <summary>Without the coin in, a press does nothing at all.</summary>
    public override bool WouldAnswerTap => Prefs.IsOn(SaveKeys.IsCoinInserted) && Host.GameState.IsAt(Viewpoint.CloseUp);

    public void Press()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        if (DrinkNumber is >= 1 and <= 5)
        {
            for (int i = 0; i < Drinks.Length; i++)
            {
                Prefs.SetInt(Drinks[i].HasKey!, i == DrinkNumber - 1 ? 1 : 0);
            }
            Service<MessageTypewriter>()?.Show(Drinks[DrinkNumber - 1].PickupMessage!);
            Host.GameState.SoundPlayer?.Play(SoundEffect.ItemPickedUp);
        }
        string held = Prefs.GetString(SaveKeys.HoldingItem);
        if (Array.Exists(Drinks, d => d.Identifier == held))
        {
            Prefs.SetString(SaveKeys.HoldingItem, "");
        }
        Service<InventoryStrip>()?.Refresh();
    }
}
