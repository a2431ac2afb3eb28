namespace Overtime.Game.Ui;

/// <summary>The game's sound effects, each named for what it goes with.</summary>
public enum SoundEffect
{
    /// <summary>A navigation button or a room's object answering a tap.</summary>
    Tap,

    /// <summary>A keypad key, a dial or a switch.</summary>
    Button,
    ItemPickedUp,

    /// <summary>A lock or a puzzle giving way.</summary>
    Solved,
    BatteryPanel,
    DoorOpen,
    DoorClose,
    FridgeOpen,
    Unlock,
    LadderSet,
    PlugIn,
    DrawerOpen,
    HookSet,
    RopeSet,
    TowelSet,
    CoinInsert,
    WoodRemove,

    /// <summary>A memo taken.</summary>
    Shutter,
}

/// <summary>Where each sound effect is kept: a file in assets/sounds, named without its extension.</summary>
public static class SoundEffectFiles
{
    public static IReadOnlyDictionary<SoundEffect, string> All { get; } = new Dictionary<SoundEffect, string>
    {
        [SoundEffect.Tap] = "TapSound",
        [SoundEffect.Button] = "ButtonSound",
        [SoundEffect.ItemPickedUp] = "ItemGet",
        [SoundEffect.Solved] = "TouchSuccess",
        [SoundEffect.BatteryPanel] = "BatteryPanel",
        [SoundEffect.DoorOpen] = "DoorOpen",
        [SoundEffect.DoorClose] = "DoorClose",
        [SoundEffect.FridgeOpen] = "FlidgeOpen",
        [SoundEffect.Unlock] = "KeyOpen",
        [SoundEffect.LadderSet] = "LadderSet",
        [SoundEffect.PlugIn] = "ConcentSet",
        [SoundEffect.DrawerOpen] = "DrawerOpen",
        [SoundEffect.HookSet] = "HookSet",
        [SoundEffect.RopeSet] = "RopeSet",
        [SoundEffect.TowelSet] = "TowelSet",
        [SoundEffect.CoinInsert] = "CoinInsert",
        [SoundEffect.WoodRemove] = "WoodRemove",
        [SoundEffect.Shutter] = "Shutter",
    };
}
