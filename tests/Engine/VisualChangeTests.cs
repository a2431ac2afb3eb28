/*
 * Compares host.Changes.Current, a version with a Scene and a Ui part, before and after something
 * happens, to prove that drawn changes are noticed and idle frames are not. World builds a scene
 * with one of each thing the tests touch and a Setter that holds back its action until armed. The
 * table tests run a named action from Acts and look at which part moved. The last test finds the
 * drawn components by reflection instead, so a newly added component or property is checked
 * without being listed here.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>Every change to what is drawn marks its layer of the picture; a frame that sets nothing marks nothing.</summary>
public class VisualChangeTests
{
    sealed class Setter(Action act) : Behaviour
    {
        /// <summary>
        /// Starts out false, so frames can run before the change under test. While it stays true
        /// the action runs again in every update, so tests arm it for a single frame.
        /// </summary>
        public bool Armed { get; set; }

        public override void Update()
        {
            if (Armed)
            {
                act();
            }
        }
    }

    /// <summary>A box, a light and a label in 3D, a panel with text and a picture in the UI; <paramref name="act"/> runs in the next frame's update.</summary>
    static (GameHost Host, Setter Setter) World(Action<GameHost> act)
    {
        // The scene is built inside Fixtures.Host, before host is assigned. The lambda given to
        // Setter reads the variable only when it runs, and arming is possible only after World has
        // returned.
        GameHost? host = null;
        Setter setter = null!;
        host = Fixtures.Host(scene =>
        {
            var box = scene.Root.AddChild("Box");
            box.Add(new MeshShape(ShapeKind.Box, Vector3.One, new Material(Color.White)));
            box.AddChild("Lamp").Add(new PointLight(Color.White, 1f, 4f));
            scene.Root.AddChild("Sign").Add(new WorldText("出口", 0.2f, Color.White));
            var panel = scene.Canvas.AddChild("Panel");
            panel.Add(UiRect.Fill(10));
            panel.Add(new UiImage());
            var text = panel.AddChild("Text");
            text.Add(UiRect.Fill());
            text.Add(new TextLabel { Text = "こんにちは" });
            var strip = scene.Canvas.AddChild("Strip");
            strip.Add(UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(400, 100)));
            var content = strip.AddChild("Content");
            // The content is 1000 wide against the strip's 400, which leaves room for
            // ScrollBy(100) to move it; a strip with nothing to scroll would have no change to
            // mark.
            content.Add(new UiRect { AnchorMax = new Vector2(0, 1), OffsetMax = new Vector2(1000, 0) });
            content.AddChild("Slot").Add(new UiRect { AnchorMax = new Vector2(0, 1), OffsetMin = new Vector2(900, 0), OffsetMax = new Vector2(1000, 0) });
            strip.Add(new UiScrollView { Content = content });
            setter = scene.Root.AddChild("Setter").Add(new Setter(() => act(host!)));
        });
        // Runs the start steps and the first update now, so that their marks are not mistaken for
        // the effect of the change under test.
        host.Frame(1f / 30f, new InputState());
        return (host, setter);
    }

    /// <summary>
    /// Uses FindAny rather than Find, so a node is found even when it is inactive.
    /// </summary>
    static SceneNode N(GameHost h, string name) => h.FindAny(name)!;

    /// <summary>
    /// Each name must also be a key in Acts, or the lookup in the test throws. An action added to
    /// Acts alone is never run, so add both together.
    /// </summary>
    public static TheoryData<string, VisualLayer> Changes => new()
    {
        { "node moved", VisualLayer.Scene },
        { "node turned", VisualLayer.Scene },
        { "node scaled", VisualLayer.Scene },
        { "node hidden", VisualLayer.Scene },
        { "node added", VisualLayer.Scene },
        { "node removed", VisualLayer.Scene },
        { "material", VisualLayer.Scene },
        { "shape resized", VisualLayer.Scene },
        { "world text", VisualLayer.Scene },
        { "light", VisualLayer.Scene },
        { "camera moved", VisualLayer.Scene },
        { "field of view", VisualLayer.Scene },
        { "main camera", VisualLayer.Scene },
        { "lighting", VisualLayer.Scene },
        { "ui layout", VisualLayer.Ui },
        { "ui tint", VisualLayer.Ui },
        { "ui picture", VisualLayer.Ui },
        { "ui text", VisualLayer.Ui },
        { "ui hidden", VisualLayer.Ui },
        { "ui added", VisualLayer.Ui },
        { "button dimmed", VisualLayer.Ui },
        { "strip scrolled", VisualLayer.Ui },
    };

    /// <summary>
    /// Every action must really alter the value that World set up, since setting an equal value
    /// marks nothing. For example, the panel is built with Fill(10), so its layout action uses 40.
    /// </summary>
    static readonly Dictionary<string, Action<GameHost>> Acts = new()
    {
        ["node moved"] = h => N(h, "Box").LocalPosition += Vector3.UnitX,
        ["node turned"] = h => N(h, "Box").Turn(new Vector3(0, 10, 0)),
        ["node scaled"] = h => N(h, "Box").LocalScale = new Vector3(2),
        ["node hidden"] = h => N(h, "Box").SetActive(false),
        ["node added"] = h => N(h, "Box").AddChild("New"),
        ["node removed"] = h => N(h, "Lamp").Remove(),
        ["material"] = h => N(h, "Box").Get<MeshShape>()!.Material = new Material(Color.Black),
        ["shape resized"] = h => N(h, "Box").Get<MeshShape>()!.Size = new Vector3(2),
        ["world text"] = h => N(h, "Sign").Get<WorldText>()!.Text = "入口",
        ["light"] = h => N(h, "Lamp").Get<PointLight>()!.Intensity = 0f,
        ["camera moved"] = h => h.MainCamera!.SetPose(new Vector3(1, 2, 3), new Vector3(0, 90, 0)),
        ["field of view"] = h => h.MainCamera!.Get<Camera>()!.FieldOfView = 40f,
        ["main camera"] = h => h.CurrentScene!.MainCamera = N(h, "Sign"),
        ["lighting"] = h => h.CurrentScene!.Lighting.Ambient = Color.Black,
        ["ui layout"] = h => N(h, "Panel").Get<UiRect>()!.OffsetMin = new Vector2(40, 40),
        ["ui tint"] = h => N(h, "Panel").Get<UiImage>()!.Tint = Color.Black,
        ["ui picture"] = h => N(h, "Panel").Get<UiImage>()!.Picture = new Picture("key", 1, 1, new byte[4]),
        ["ui text"] = h => N(h, "Text").Get<TextLabel>()!.Text = "さようなら",
        ["ui hidden"] = h => N(h, "Text").SetActive(false),
        ["ui added"] = h => N(h, "Panel").AddChild("Icon").Add(UiRect.Fill()),
        ["button dimmed"] = h => N(h, "Text").Add(new UiButton()).Pressable = false,
        ["strip scrolled"] = h => N(h, "Strip").Get<UiScrollView>()!.ScrollBy(100),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_marks_its_layer_and_only_its_layer(string change, VisualLayer layer)
    {
        var (host, setter) = World(Acts[change]);
        var before = host.Changes.Current;
        host.Frame(1f / 30f, new InputState());
        // An unarmed frame must leave both versions as they were; otherwise the differences below
        // could come from the frame itself.
        Assert.Equal(before, host.Changes.Current);

        setter.Armed = true;
        host.Frame(1f / 30f, new InputState());
        var after = host.Changes.Current;
        // Comparing two booleans checks both directions. For "ui tint" the Scene version must stay
        // equal here, and the Ui version must differ in the next line.
        Assert.Equal(layer == VisualLayer.Scene, after.Scene != before.Scene);
        Assert.Equal(layer == VisualLayer.Ui, after.Ui != before.Ui);
    }

    [Fact]
    public void Setting_what_is_already_there_changes_nothing()
    {
        var (host, setter) = World(h =>
        {
            var box = N(h, "Box");
            box.SetPose(box.Position, box.EulerAngles);
            box.SetActive(true);
            // This is a new instance with the same colour as the one in World, so the setter has
            // to compare materials by value; a comparison by reference would mark the scene.
            box.Get<MeshShape>()!.Material = new Material(Color.White);
            N(h, "Text").Get<TextLabel>()!.Text = "こんにちは";
            N(h, "Panel").Get<UiRect>()!.OffsetMin = new Vector2(10, 10);
        });
        var before = host.Changes.Current;
        setter.Armed = true;
        host.Frame(1f / 30f, new InputState());
        Assert.Equal(before, host.Changes.Current);
    }

    [Fact]
    public void Running_animations_fades_and_scene_loads_mark_every_frame_they_move_the_picture()
    {
        var (host, _) = World(_ => { });
        var box = N(host, "Box");
        // The animator is added and given one frame before Play, so the marks from adding it fall
        // outside the frames counted below.
        box.Add(new Animator()).AddState("open", new AnimationClip([new PoseKey(0f, Euler: Vector3.Zero), new PoseKey(0.2f, Euler: new Vector3(0, 90, 0))]));
        host.Frame(1f / 30f, new InputState());
        box.Get<Animator>()!.Play("open");
        var marks = new List<VisualVersion>();
        for (int i = 0; i < 10; i++)
        {
            // Each version is taken before its frame, so ten entries give nine neighbouring pairs,
            // covering the first nine frames. Six of them must differ and the last three must not.
            marks.Add(host.Changes.Current);
            host.Frame(1f / 30f, new InputState());
        }
        // Six frames of 1/30 s turn the door through its 0.2 s; after that it stands still.
        Assert.Equal(6, marks.Zip(marks.Skip(1)).Count(p => p.First.Scene != p.Second.Scene));

        host.Register("Other", _ => new Scene("Other"));
        var beforeFade = host.Changes.Current;
        host.Fader.FadeToScene("Other", 0.2f);
        // Two frames are about 0.07 s, short of the 0.1 s middle of the fade where the scene
        // changes. The Ui version must already have moved because of the fader, and beforeLoad
        // below is still taken in the old scene.
        host.Frame(1f / 30f, new InputState());
        host.Frame(1f / 30f, new InputState());
        Assert.NotEqual(beforeFade.Ui, host.Changes.Current.Ui);
        var beforeLoad = host.Changes.Current;
        // Ten more frames, about 0.33 s, carry the 0.2 s fade past its middle and to its end.
        for (int i = 0; i < 10; i++)
        {
            host.Frame(1f / 30f, new InputState());
        }
        Assert.Equal("Other", host.CurrentScene!.Name);
        Assert.NotEqual(beforeLoad.Scene, host.Changes.Current.Scene);
    }

    /// <summary>Components that are never drawn; anything else must mark its layer from every public setter.</summary>
    static readonly Type[] NotDrawn = [typeof(BoxCollider), typeof(SoundSource)];

    /// <summary>Settings of drawn components that change how they answer, not how they look.</summary>
    static readonly string[] NotDrawnProperties = ["UiButton.ClickOnRelease"];

    [Fact]
    public void Every_public_setter_of_a_drawn_component_marks_the_picture()
    {
        var untracked = new List<string>();
        // Behaviours are left out, as are abstract types and those in NotDrawn. What remains
        // counts as drawn, so a new component that is never drawn has to be added to that list.
        var drawn = typeof(Component).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.IsSubclassOf(typeof(Behaviour)) && !NotDrawn.Contains(t));
        foreach (var type in drawn)
        {
            // Delegate properties such as OnClick are skipped, since callbacks do not alter the
            // picture.
            foreach (var property in type.GetProperties().Where(p => p.SetMethod is { IsPublic: true } && !typeof(Delegate).IsAssignableFrom(p.PropertyType)
                && !NotDrawnProperties.Contains($"{type.Name}.{p.Name}")))
            {
                var (host, _) = World(_ => { });
                var component = Construct(type);
                N(host, "Box").Add(component);
                // Taken after the component is added, because adding can itself mark the picture.
                // No frame runs before the comparison, so the setter must mark at once and cannot
                // leave it to a later update.
                var before = host.Changes.Current;
                property.SetValue(component, Other(property.PropertyType, property.GetValue(component)));
                // Either layer counts here; which one a change belongs to is checked by the table
                // test. Names are collected rather than failing at the first, so one run reports
                // them all.
                if (before == host.Changes.Current)
                {
                    untracked.Add($"{type.Name}.{property.Name}");
                }
            }
        }
        Assert.True(untracked.Count == 0, $"setters that do not mark the picture: {string.Join(", ", untracked)}");
    }

    /// <summary>
    /// Picks the public constructor with the fewest parameters, keeps optional ones at their
    /// defaults and fills the others from Other with no old value: a float becomes 1, a Vector3 (1,
    /// 1, 1), a Color black. A component whose constructor or setter uses a type unknown to Other
    /// makes the test throw until a sample is added there.
    /// </summary>
    static Component Construct(Type type)
    {
        var ctor = type.GetConstructors().OrderBy(c => c.GetParameters().Length).First();
        return (Component)ctor.Invoke(ctor.GetParameters().Select(p => p.HasDefaultValue ? p.DefaultValue : Other(p.ParameterType, null)).ToArray());
    }

    /// <summary>A value of the type that differs from <paramref name="old"/>.</summary>
    static object Other(Type type, object? old) => type switch
    {
        _ when type == typeof(float) => (old as float? ?? 0f) + 1f,
        _ when type == typeof(bool) => !(old as bool? ?? false),
        _ when type == typeof(string) => (old as string ?? "") + "x",
        _ when type == typeof(Vector2) => (old as Vector2? ?? Vector2.Zero) + Vector2.One,
        _ when type == typeof(Vector3) => (old as Vector3? ?? Vector3.Zero) + Vector3.One,
        _ when type == typeof(Color) => (old as Color? ?? Color.White) == Color.Black ? Color.White : Color.Black,
        _ when type == typeof(Material) => new Material(old is Material { Albedo.R: 0x12 } ? Color.White : Color.Hex(0x123456)),
        _ when type == typeof(Picture) => new Picture("other", 1, 1, new byte[4]),
        _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(old)),
        _ => throw new InvalidOperationException($"no sample value of {type.Name}: add one here"),
    };
}
