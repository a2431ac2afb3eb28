using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// The one sound-effect player of the host. The first player created registers in the game's state and survives
/// scene loads; a scene's own player then removes itself, and every caller's request reaches the registered one.
/// </summary>
public sealed class PlaySE : Behaviour
{
    SoundSource? audioSource;

    // Taken at registration: a player whose scene was unloaded still reaches its host's registered player.
    GameState? state;

    public SoundClip? TouchSuccess, ItemGet, ButtonSound, TapSound, BatteryPanel, DoorOpen, DoorClose, FlidgeOpen,
        KeyOpen, LadderSet, ConcentSet, DrawerOpen, HookSet, RopeSet, TowelSet, CoinInsert, WoodRemove;

    /// <summary>The player a caller's <c>SE</c> reference leads to: the registered one where there is one.</summary>
    public static PlaySE? From(GameHost host, SceneNode? se) => host.State.SoundPlayer ?? se?.Get<PlaySE>();

    public override void Awake()
    {
        state = Host.State;
        if (state.SoundPlayer is { } registered && registered != this)
        {
            Node.Remove();
            return;
        }
        state.SoundPlayer = this;
        Node.KeepAcrossSceneLoads();
        state.SoundOn = true;
    }

    public override void Start() => audioSource = Node.Get<SoundSource>();

    public void PlayTapSound() => Play(p => p.TapSound);
    public void ButtonTapSound() => Play(p => p.ButtonSound);
    public void PlayItemGetSound() => Play(p => p.ItemGet);
    public void PlayTouchSuccessSound() => Play(p => p.TouchSuccess);
    public void PlayBatteryPanelSound() => Play(p => p.BatteryPanel);
    public void PlayDoorOpenSound() => Play(p => p.DoorOpen);
    public void PlayDoorCloseSound() => Play(p => p.DoorClose);
    public void PlayFlidgeOpenSound() => Play(p => p.FlidgeOpen);
    public void PlayKeyOpenSound() => Play(p => p.KeyOpen);
    public void PlayLadderSetSound() => Play(p => p.LadderSet);
    public void PlayConcentSetSound() => Play(p => p.ConcentSet);
    public void PlayDrawerOpenSound() => Play(p => p.DrawerOpen);
    public void PlayHookSetSound() => Play(p => p.HookSet);
    public void PlayRopeSetSound() => Play(p => p.RopeSet);
    public void PlayTowelSetSound() => Play(p => p.TowelSet);
    public void PlayInsertCoinSound() => Play(p => p.CoinInsert);
    public void PlayWoodRemoveSound() => Play(p => p.WoodRemove);

    void Play(Func<PlaySE, SoundClip?> clipOf)
    {
        var kept = state ?? Node.Scene?.Host?.State;
        var player = kept?.SoundPlayer is { IsAttached: true } registered && !registered.Node.IsRemoved ? registered : this;
        if (kept is not { SoundOn: true } || clipOf(player) is not { } clip)
        {
            return;
        }
        (player.audioSource ?? player.Node.Get<SoundSource>())?.PlayOneShot(clip);
    }

    /// <summary>A player with every clip named after its operation's sound file.</summary>
    public static PlaySE WithStandardClips() => new()
    {
        TouchSuccess = new("TouchSuccess"), ItemGet = new("ItemGet"), ButtonSound = new("ButtonSound"),
        TapSound = new("TapSound"), BatteryPanel = new("BatteryPanel"), DoorOpen = new("DoorOpen"),
        DoorClose = new("DoorClose"), FlidgeOpen = new("FlidgeOpen"), KeyOpen = new("KeyOpen"),
        LadderSet = new("LadderSet"), ConcentSet = new("ConcentSet"), DrawerOpen = new("DrawerOpen"),
        HookSet = new("HookSet"), RopeSet = new("RopeSet"), TowelSet = new("TowelSet"),
        CoinInsert = new("CoinInsert"), WoodRemove = new("WoodRemove"),
    };
}
