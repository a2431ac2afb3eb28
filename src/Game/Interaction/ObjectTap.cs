using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>One tap on an examinable object of the main scene: what it read as it began, and what its row may do.</summary>
internal sealed class ObjectTap(ExaminableObject handler, GameHost host, string held)
{
    /// <summary>A row that does nothing, so the rows after it do not answer while it holds.</summary>
    public static TapRow<ObjectTap> Silent(Func<ObjectTap, bool> when) => new(when, _ => { }, TapKind.Silent);

    /// <summary>A row that ends the tap at once, without even the closing refresh.</summary>
    public static TapRow<ObjectTap> Ignored(Func<ObjectTap, bool> when) => new(when, _ => { }, TapKind.Ignored);

    /// <summary>A row that enters a close-up, then does what else it does; where it leads is read without taking it.</summary>
    public static TapRow<ObjectTap> ToCloseUp(Func<ObjectTap, bool> when, CameraPose pose, Action<ObjectTap>? also = null) =>
        ToCloseUp(when, _ => pose, also);

    /// <summary>The same, to a close-up chosen as the row is taken.</summary>
    public static TapRow<ObjectTap> ToCloseUp(Func<ObjectTap, bool> when, Func<ObjectTap, CameraPose> pose, Action<ObjectTap>? also = null) =>
        new(when, t =>
        {
            t.CloseUp(pose(t));
            also?.Invoke(t);
        })
        { Leads = pose };

    public ExaminableObject Handler => handler;
    public PreferenceStore Prefs => host.Prefs;
    public ScreenFader Fader => host.Fader;

    /// <summary>The memos of the game in progress.</summary>
    public MemoAlbum Memos => host.Memos;

    public bool At(Viewpoint viewpoint) => host.GameState.IsAt(viewpoint);

    public bool Holds(Item item) => held == item.Identifier;

    public bool Holds(params Item[] items) => items.Any(Holds);

    public bool Is(string flag) => host.Prefs.IsOn(flag);

    public bool Has(Item item) => item.IsCarried(host.Prefs.IsOn);

    /// <summary>The item still lies where it was found.</summary>
    public bool LiesInRoom(Item item) => ItemPresence.LiesInRoom(item, ProgressSnapshot.Read(host.Prefs));

    public void Set(string flag) => host.Prefs.SetInt(flag, 1);

    public SceneNode? Find(string objectName) => host.Find(objectName);

    /// <summary>A behaviour of the tapped object's own, such as the fridge's: its absence is a fault of the scene's wiring.</summary>
    public T Own<T>() where T : class =>
        handler.Node.Get<T>() ?? throw new InvalidOperationException($"{handler.Node.Name} has no {typeof(T).Name}.");

    public void Say(string message) => handler.Say(message);

    public void Sound(SoundEffect effect) => handler.Play(effect);

    // Rows enter close-ups through ToCloseUp only, so that where each leads can be read ahead.
    void CloseUp(CameraPose pose) => handler.EnterCloseUp(pose);

    /// <summary>The held item is used up on the object: the flag of its use is set and nothing is held any more.</summary>
    public void Use(Item item)
    {
        Set(item.UsedUpWhen!);
        host.Prefs.SetInt(item.HasKey!, 0);
        host.Prefs.SetString(SaveKeys.HoldingItem, "");
    }
}
