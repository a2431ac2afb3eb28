using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Overtime.Engine;

/// <summary>
/// Game logic on a node. The engine calls <see cref="Awake"/> when the node enters a loaded scene,
/// <see cref="Start"/> once before the first frame in which the node is active, <see cref="Update"/> every
/// frame while active, and <see cref="OnTap"/> when a click picks the node.
/// </summary>
// The public methods stay through trimming: Clickable asks a behaviour's type whether it overrides OnTap.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;
    bool? hasTapStep;

    /// <summary>This behaviour's type overrides <see cref="OnTap"/>; asked once per behaviour, not per frame.</summary>
    internal bool HasTapStep => hasTapStep ??= GetType().GetMethod(nameof(OnTap))?.DeclaringType != typeof(Behaviour);

    /// <summary>The host running the scene; set once the node is in a loaded scene.</summary>
    protected GameHost Host => Node.Scene?.Host ?? throw new InvalidOperationException($"{GetType().Name} on {Node.Name} is not in a loaded scene.");

    /// <summary>The scene's shared objects this behaviour uses; the scene's load fails, naming it, when one is not registered.</summary>
    public virtual IEnumerable<Type> Uses => [];

    /// <summary>One of the scene's shared objects, found by type.</summary>
    protected T Service<T>() where T : class =>
        (Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} on {Node.Name} is not in a scene.")).Services.Get<T>();

    protected PreferenceStore Prefs => Host.Prefs;
    protected FrameTime Time => Host.Time;
    protected InputState Input => Host.Input;
    protected DebugLog Log => Host.Log;

    /// <summary>The registration step: runs when the node is created in or loaded with its scene.</summary>
    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void OnTap() { }

    /// <summary>
    /// Whether a tap reaching this behaviour now would do something the player can see or hear. Only asked of
    /// behaviours with a tap step; the hotspot outlines and the pointer's hand follow it.
    /// </summary>
    public virtual bool WouldAnswerTap => true;

    /// <summary>
    /// The thing this object is a part of here and now, when a click on the part does what a click on the whole
    /// does (a lock's dials seen from across the room): the focus ring then stops once, on the whole.
    /// </summary>
    public virtual SceneNode? Whole => null;

    /// <summary>
    /// Where a press on this here and now would take the main camera (its world position and rotation), or null
    /// when nowhere: a window draws those views ahead while nothing else happens.
    /// </summary>
    public virtual (Vector3 Position, Quaternion Rotation)? CameraPoseAhead => null;

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public virtual void OnAppPause(bool paused) { }

    /// <summary>Finds an active node of the loaded scene by name; inactive nodes are not found.</summary>
    protected SceneNode? Find(string name) => Host.Find(name);

    /// <summary>Runs a timed routine owned by this behaviour: it stops when the node is removed.</summary>
    protected void StartRoutine(IEnumerator routine) => Host.Routines.Start(routine, this);
}
