namespace Overtime.Engine;

/// <summary>Builds a scene by name: nodes, components and wired behaviours.</summary>
public delegate Scene SceneBuilder(GameHost host);

/// <summary>The platform pieces a host runs on; headless defaults for everything.</summary>
public sealed class HostServices
{
    public PreferenceStore Prefs { get; init; } = new MemoryPreferenceStore();
    public AudioDevice Audio { get; init; } = new RecordingAudio();
    public Func<GameHost, AssetLoader> Assets { get; init; } = host => new HeadlessAssetLoader(host);
    public Func<GameHost, AdService> Ads { get; init; } = _ => new NoAdService();
    public DebugLog Log { get; init; } = new();
    public PlayerSettings Settings { get; init; } = new();
    public EscapeRecords Records { get; init; } = new();

    /// <summary>The writer of the data folder's files besides the progress; null when nothing else is kept on disk.</summary>
    public DurableFiles? Files { get; init; }
    public MemoAlbum Memos { get; init; } = new();
    public Func<GameHost, MemoCamera> MemoCamera { get; init; } = host => new HeadlessMemoCamera(host);
}
