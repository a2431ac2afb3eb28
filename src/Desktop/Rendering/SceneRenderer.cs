using System.Diagnostics;
using System.Numerics;
using Overtime.Desktop.Text;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;
using Camera = Overtime.Engine.Camera;
using Material = Overtime.Engine.Material;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of the loaded scenes from the main camera into the letterboxed canvas, in two passes: the
/// still part (the merge and the opaque shapes at rest, <see cref="StillView"/>), which a still layer can keep, and
/// over it the overlay (the opaque shapes that move, then every label and transparent shape), which is drawn each
/// time, inside the pixels asked for.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly LitShader shader = new();
    readonly ShapeMeshes meshes = new();
    readonly StaticBatch batch;
    readonly BakedLight baked;
    readonly ContactShade contact = new();
    readonly ContactPatches patches = new();
    readonly TextureCache textures;
    readonly WorldTextCache texts;
    readonly Raylib_cs.Material material;
    // The view the window shows, and one from where the camera may stand next, drawn ahead.
    readonly PreparedView current, ahead;
    Dictionary<Component, (OverlayItem Item, PixelArea Area)> overlay = [], overlayBefore = [];
    // The view the passes work on: the current one, but while a view ahead is prepared or drawn.
    PreparedView at;
    // What the first 3D frame would otherwise do for the first time, done one piece at a time before it.
    Queue<Action>? warmUp;
    // While a view is prepared in pieces: when the piece began, for the labels' textures to stop at its end.
    Stopwatch? piece;
    bool labelsPending, labelsMade;
    // While the still pass is drawn in parts: the draws of this part, by their place in the pass, and the next place.
    (int From, int To)? part;
    int place;

    /// <summary>About how long one piece of a view's preparation takes, between two presents of a hidden picture.</summary>
    static readonly TimeSpan Piece = TimeSpan.FromMilliseconds(25);

    public SceneRenderer(TextureCache textures, FontSet fonts, DebugLog log)
    {
        this.textures = textures;
        texts = new WorldTextCache(fonts);
        baked = new BakedLight(log);
        batch = new StaticBatch(meshes, lightmap: () => baked.Map);
        current = new PreparedView(batch);
        ahead = new PreparedView(batch);
        at = current;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>The lightmap the lit shader reads as its second texture.</summary>
    unsafe Texture2D LightmapTexture
    {
        set => material.Maps[(int)MaterialMapIndex.Metalness].Texture = value;
    }

    public int MergedMeshes => batch.MeshCount;

    /// <summary>Meshes drawn in the last frame, for the benchmark.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// The pixels where the overlay of the view last prepared differs from the one prepared before it: what each
    /// changed item (a moving shape, a label, a transparent shape) covered then and covers now.
    /// </summary>
    public PixelArea OverlayChanged { get; private set; }

    /// <summary>Where things of the view last prepared fall in the window.</summary>
    public ScreenBounds Bounds { get; private set; }

    /// <summary>
    /// One piece of what the first 3D frame would otherwise do for the first time (the lightmap's upload, a label's
    /// texture and its mipmaps in each weight, which llvmpipe makes slowly the first time; each surface texture), for
    /// a window with time to spare before it; false once all are done.
    /// </summary>
    public bool WarmUp()
    {
        warmUp ??= new Queue<Action>([() => LightmapTexture = baked.Texture, () => texts.Get("0", false, TextAlign.Center), () => texts.Get("0", true, TextAlign.Center), .. WorldTextCache.MipmapKinds.Select(size => (Action)(() => WorldTextCache.MakeMipmaps(size))), .. textures.SurfaceNames().Select(name => (Action)(() => textures.Surface(name)))]);
        if (!warmUp.TryDequeue(out var piece))
        {
            return false;
        }
        piece();
        return true;
    }

    /// <summary>Whether a view of the loaded scene is still to be collected for the first time: its merge is not even started.</summary>
    public bool Unprepared(GameHost host) => host.MainCamera is not null && host.CurrentScene is { } loaded && !ReferenceEquals(batch.Scene, loaded);

    /// <summary>
    /// One piece of what the view from the main camera needs before it is drawn, for a window whose picture hides
    /// it meanwhile: its collection (which starts the scene's merge on a worker thread), waiting for the worker, the
    /// merged cells sent to the GPU, the labels' textures; false once the view is ready to draw and this piece made
    /// nothing (then the frame waits for none of these).
    /// </summary>
    public bool PrepareAPiece(GameHost host, Letterbox box)
    {
        if (host.MainCamera is null || host.CurrentScene is null)
        {
            return false;
        }
        if (!batch.Ready && ReferenceEquals(batch.Scene, host.CurrentScene))
        {
            batch.Advance(Piece);
            return true;
        }
        bool first = Unprepared(host);
        piece = Stopwatch.StartNew();
        labelsPending = labelsMade = false;
        Prepare(host, box);
        piece = null;
        return first || !batch.Ready || labelsPending || labelsMade;
    }

    /// <summary>How the whole 3D picture of the view last prepared looks, to be matched with one drawn ahead.</summary>
    public ViewLook? Look { get; private set; }

    /// <summary>Whether the last <see cref="Prepare"/> found a view to draw.</summary>
    public bool Prepared => current.Scene is not null;

    /// <summary>Collects the view from the main camera for the passes; null (nothing to draw) without an active camera.</summary>
    public StillView? Prepare(GameHost host, Letterbox box)
    {
        at = current;
        DrawCalls = 0;
        if (host.MainCamera is not { } cameraNode || !cameraNode.ActiveInHierarchy || cameraNode.Get<Camera>() is not { } camera)
        {
            current.Scene = null;
            Look = null;
            return null;
        }
        var still = Collect(host, box, cameraNode.Position, cameraNode.Rotation, camera);
        Bounds = new ScreenBounds(current.View * current.Projection, View3D.Viewport(box), Raylib.GetRenderHeight());
        Look = new ViewLook(still, CompareOverlay(Bounds));
        return still;
    }

    /// <summary>
    /// The view from a pose the main camera may take next, for its whole 3D picture to be drawn ahead
    /// (<see cref="DrawAhead"/>); the view last prepared stays as it was. Its labels' textures are made now.
    /// </summary>
    public ViewLook? PrepareAhead(GameHost host, Letterbox box, Vector3 position, Quaternion rotation)
    {
        if (host.MainCamera?.Get<Camera>() is not { } camera || host.CurrentScene is null)
        {
            return null;
        }
        at = ahead;
        var still = Collect(host, box, position, rotation, camera);
        at = current;
        return new ViewLook(still, [.. OverlayOf(ahead).Select(o => o.Item)]);
    }

    /// <summary>Both passes of the view last prepared ahead, the still part and the overlay, as a whole frame draws them.</summary>
    public void DrawAhead()
    {
        at = ahead;
        DrawStill();
        DrawOverlay(ahead);
        at = current;
    }

    StillView Collect(GameHost host, Letterbox box, Vector3 position, Quaternion rotation, Camera camera)
    {
        LightmapTexture = baked.Texture;
        at.Scene = host.CurrentScene!;
        at.Box = box;
        at.Contents.Collect(host);
        at.View = View3D.View(position, rotation);
        at.Projection = View3D.Projection(camera);
        var eye = at.Eye = Boundary.Point(position);
        at.Frustum = new Frustum(at.View * at.Projection);
        // The walls at rest hide what lies behind them for both passes; a moving door hides nothing, so that the still part behind it is drawn.
        at.Occlusion.Look(Occluders(), eye, at.Frustum, View3D.NearReach(camera));
        PlaceLabels();
        return new StillView(at.Scene, (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), View3D.Viewport(box), at.View, at.Projection, batch.Version, at.Contents);
    }

    /// <summary>Both passes, for a frame drawn whole.</summary>
    public void Draw(GameHost host, Letterbox box)
    {
        if (Prepare(host, box) is not null)
        {
            DrawStill();
            DrawOverlay();
        }
    }

    /// <summary>The still pass of the view last prepared.</summary>
    public void DrawStill()
    {
        if (at.Scene is not { } scene)
        {
            return;
        }
        using (new View3D(at.Box, at.View, at.Projection))
        {
            batch.Draw(at.Frustum, at.Eye, DrawMerged, at.Occlusion);
            DrawOpaque(at.Contents.Still);
            // What stands at rest casts its patch in the still part; one in motion casts none until it comes to rest.
            Rlgl.DisableDepthMask();
            if (InPart())
            {
                DrawCalls += patches.Draw(contact.Under(scene, at.Contents.Still, batch.Solids), at.Frustum, material, shader);
            }
            Rlgl.EnableDepthMask();
        }
    }

    /// <summary>
    /// Part of the still pass of the view last prepared: its draws from <paramref name="from"/> on, at most
    /// <paramref name="count"/> (the contact patches count as one, the last); returns how many the whole pass makes.
    /// Drawn part after part into the same framebuffer, the draws come in the order one pass makes them: the same picture.
    /// </summary>
    public int DrawStillPart(int from, int count)
    {
        part = (from, from + count);
        place = 0;
        DrawStill();
        part = null;
        return place;
    }

    /// <summary>Whether the next draw of the still pass is one of the part being drawn (any, outside a part).</summary>
    bool InPart()
    {
        int at = place++;
        return part is not { } p || (at >= p.From && at < p.To);
    }

    /// <summary>The overlay of the view last prepared: what moves, then every label and transparent shape, as a whole frame draws them.</summary>
    public void DrawOverlay() => DrawOverlay(current);

    void DrawOverlay(PreparedView view)
    {
        if (view.Scene is null)
        {
            return;
        }
        var contents = view.Contents;
        var labelDraws = view.Labels;
        var eye = view.Eye;
        using (new View3D(view.Box, view.View, view.Projection))
        {
            DrawOpaque(contents.Moving);
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < contents.Labels.Count; i++)
            {
                DrawLabel(contents.Labels[i].Text, contents.Labels[i].World, labelDraws[i]);
            }
            var transparent = contents.Transparent;
            transparent.Sort((a, b) => Distance(b.World, eye).CompareTo(Distance(a.World, eye)));
            Rlgl.DisableDepthMask();
            foreach (var (shape, world) in transparent)
            {
                if (MayShow(shape, world))
                {
                    DrawShape(shape, world);
                }
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
    }

    void DrawOpaque(List<(MeshShape Shape, Matrix4x4 World)> shapes)
    {
        foreach (var (shape, world) in shapes)
        {
            if (MayShow(shape, world))
            {
                DrawShape(shape, world);
            }
        }
    }

    /// <summary>How an overlay item looks, by value: the same item looking the same draws the same pixels.</summary>
    public readonly record struct OverlayItem(Matrix4x4 World, Material? Material, ShapeKind Kind, Vector3 Size, Vector3 Offset, string? Text, Engine.Color Color, bool Bold, TextAlign Align, bool Seen);

    /// <summary>Each overlay item of a view (the moving shapes, the transparent ones, the labels), how it looks, and where it falls.</summary>
    static IEnumerable<(Component Component, OverlayItem Item, Func<ScreenBounds, PixelArea> Area)> OverlayOf(PreparedView view)
    {
        var contents = view.Contents;
        foreach (var (shape, world) in contents.Moving.Concat(contents.Transparent))
        {
            yield return (shape, LookOf(shape, world), bounds => bounds.OfShape(shape, world));
        }
        for (int i = 0; i < contents.Labels.Count; i++)
        {
            var text = contents.Labels[i].Text;
            var (min, max, transform, texture) = view.Labels[i];
            yield return (text, new OverlayItem(transform, null, default, default, default, text.Text, text.Color, text.Bold, text.Align, texture is not null), bounds => bounds.Of(min, max));
        }
    }

    /// <summary>Where the overlay changed (<see cref="OverlayChanged"/>); its items as they look now.</summary>
    OverlayItem[] CompareOverlay(ScreenBounds bounds)
    {
        (overlay, overlayBefore) = (overlayBefore, overlay);
        overlay.Clear();
        var items = new List<OverlayItem>();
        foreach (var (component, item, area) in OverlayOf(current))
        {
            overlay[component] = (item, area(bounds));
            items.Add(item);
        }
        var changed = default(PixelArea);
        foreach (var (component, (item, area)) in overlay)
        {
            if (!overlayBefore.TryGetValue(component, out var before))
            {
                changed = changed.Union(area);
            }
            else if (before.Item != item)
            {
                changed = changed.Union(area).Union(before.Area);
            }
        }
        foreach (var (component, (_, area)) in overlayBefore)
        {
            if (!overlay.ContainsKey(component))
            {
                changed = changed.Union(area);
            }
        }
        OverlayChanged = changed;
        return [.. items];
    }

    static OverlayItem LookOf(MeshShape shape, Matrix4x4 world) => new(world, shape.Material, shape.Kind, shape.Size, shape.Offset, null, default, false, default, true);

    /// <summary>
    /// The big opaque boxes at rest in view where they are drawn: the merge's walls and the doors at their poses. Only
    /// one in view can hide anything in view, and only its texture is loaded to see whether it is opaque.
    /// </summary>
    IEnumerable<Occluder> Occluders()
    {
        foreach (var (box, look) in batch.Walls)
        {
            if (InView(box) && Opaque(look))
            {
                yield return box;
            }
        }
        foreach (var (shape, world) in at.Contents.Still)
        {
            if (shape.Kind == ShapeKind.Box && Occluder.Of(shape, world) is { } box && WallOcclusion.IsWall(box) && InView(box) && Opaque(shape.Material))
            {
                yield return box;
            }
        }
    }

    bool InView(Occluder box)
    {
        var (min, max) = box.Bounds();
        return at.Frustum.MayShow(min, max);
    }

    bool Opaque(Material look) => look.Texture is not { } name || textures.IsOpaque(name);

    /// <summary>In view and not behind a wall, judged by a loose box around the shape: its size as a sphere about its centre, scaled with the node.</summary>
    bool MayShow(MeshShape shape, Matrix4x4 world)
    {
        var centre = Boundary.Point(Vector3.Transform(shape.Offset, world));
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var reach = new Vector3(shape.Size.Length() / 2f * scale);
        return at.Frustum.MayShow(centre - reach, centre + reach) && !at.Occlusion.Hides(centre - reach, centre + reach);
    }

    static float Distance(Matrix4x4 world, Vector3 eye) => Vector3.DistanceSquared(Boundary.Point(world.Translation), eye);

    void DrawShape(MeshShape shape, Matrix4x4 world)
    {
        shader.SetProbe(batch.LightAt(ShapePath.Centre(shape, world)));
        DrawMesh(shape.Material, meshes.Mesh(shape), Boundary.Transform(world));
    }

    void DrawMerged(Material look, Mesh mesh, Matrix4x4 transform)
    {
        shader.SetProbe(StaticBatch.MergedLight);
        DrawMesh(look, mesh, transform);
    }

    unsafe void DrawMesh(Material look, Mesh mesh, Matrix4x4 transform)
    {
        if (!InPart())
        {
            return;
        }
        var texture = look.Texture is { } name ? textures.Surface(name) : null;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.Albedo.Rl();
        shader.SetSurface(look.Emissive, look.Unlit);
        DrawCalls++;
        Raylib.DrawMesh(mesh, material, Boundary.ForRaylib(transform));
    }

    /// <summary>Where each label stands this frame; the texts in sight get their textures, before any pass draws.</summary>
    void PlaceLabels()
    {
        at.Labels.Clear();
        foreach (var (text, world) in at.Contents.Labels)
        {
            var (width, height) = texts.Size(text.Text, text.Bold);
            float perPixel = text.LineHeight / (FontSet.AtlasSize * FontSet.LineSpacing);
            var transform = Boundary.Transform(Matrix4x4.CreateScale(width * perPixel, height * perPixel, 1f) * Matrix4x4.CreateTranslation(FrontOf(text.Node)) * world);
            var (min, max) = LabelBounds(Anchor(text), transform);
            bool inSight = at.Frustum.MayShow(min, max) && !at.Occlusion.Hides(min, max);
            // Prepared in pieces, the textures not yet made wait for the next piece once this one's time is up.
            bool inTime = piece is null || piece.Elapsed < Piece || texts.Has(text.Text, text.Bold, text.Align);
            labelsPending |= inSight && !inTime;
            labelsMade |= inSight && inTime && !texts.Has(text.Text, text.Bold, text.Align);
            var texture = inSight && inTime ? texts.Get(text.Text, text.Bold, text.Align) : null;
            at.Labels.Add((min, max, transform, texture));
        }
    }

    unsafe void DrawLabel(WorldText text, Matrix4x4 world, (Vector3 Min, Vector3 Max, Matrix4x4 Transform, TextTexture? Texture) placed)
    {
        if (placed.Texture is not { } texture)
        {
            return;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture.Texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = text.Color.Rl();
        shader.SetSurface(Engine.Color.Black, false);
        shader.SetProbe(batch.LightAt(Boundary.Point(world.Translation)));
        DrawCalls++;
        Raylib.DrawMesh(meshes.Label(Anchor(text)), material, Boundary.ForRaylib(placed.Transform));
    }

    static Vector2 Anchor(WorldText text) => new((int)text.Align % 3 / 2f, (int)text.Align / 3 / 2f);

    /// <summary>The corners of a label's unit quad (see <see cref="Geometry.Label"/>) where the transform puts them, lifted a little off its face.</summary>
    static (Vector3 Min, Vector3 Max) LabelBounds(Vector2 anchor, Matrix4x4 transform)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // The anchor counts down from the top left while y points up, so the quad spans anchor.Y -
        // 1 to anchor.Y; a centred anchor gives -0.5 to 0.5 both ways.
        foreach (var x in (ReadOnlySpan<float>)[-anchor.X, 1 - anchor.X])
        {
            foreach (var y in (ReadOnlySpan<float>)[anchor.Y - 1, anchor.Y])
            {
                foreach (var z in (ReadOnlySpan<float>)[-Geometry.DecalLift, 2 * Geometry.DecalLift])
                {
                    var p = Vector3.Transform(new Vector3(x, y, z), transform);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            }
        }
        return (min, max);
    }

    /// <summary>A device shows its text on the front (-z) face of its own box, not inside it.</summary>
    static Vector3 FrontOf(SceneNode node) =>
        node.Get<MeshShape>() is { Kind: ShapeKind.Box } box ? box.Offset - new Vector3(0, 0, box.Size.Z / 2f) : Vector3.Zero;

    public unsafe void Dispose()
    {
        Raylib.MemFree(material.Maps);
        batch.Dispose();
        meshes.Dispose();
        texts.Dispose();
        shader.Dispose();
        baked.Dispose();
        patches.Dispose();
    }
}
