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
    readonly BakedLight baked;
    readonly ContactShade contact = new();
    readonly ContactPatches patches = new();
    readonly StaticBatch batch;
    readonly ViewContents contents;
    readonly WallOcclusion occlusion = new();
    readonly TextureCache textures;
    readonly WorldTextCache texts;
    readonly Raylib_cs.Material material;
    readonly List<TextTexture> labelTextures = [];
    Dictionary<Component, (OverlayItem Item, PixelArea Area)> overlay = [], overlayBefore = [];
    Scene? scene;
    Letterbox box;
    Matrix4x4 view, projection;
    Frustum frustum;
    Vector3 eye;

    public unsafe SceneRenderer(TextureCache textures, FontSet fonts, DebugLog log)
    {
        this.textures = textures;
        texts = new WorldTextCache(fonts);
        baked = BakedLight.Load(log);
        batch = new StaticBatch(meshes, lightmap: baked.Map);
        contents = new ViewContents(batch);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = baked.Texture;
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

    /// <summary>Whether the last <see cref="Prepare"/> found a view to draw.</summary>
    public bool Prepared => scene is not null;

    /// <summary>Collects the view from the main camera for the passes; null (nothing to draw) without an active camera.</summary>
    public StillView? Prepare(GameHost host, Letterbox box)
    {
        if (host.MainCamera is not { } cameraNode || !cameraNode.ActiveInHierarchy || cameraNode.Get<Camera>() is not { } camera)
        {
            scene = null;
            return null;
        }
        scene = host.CurrentScene!;
        this.box = box;
        DrawCalls = 0;
        contents.Collect(host);
        view = View3D.View(cameraNode);
        projection = View3D.Projection(camera);
        eye = Boundary.Point(cameraNode.Position);
        labelTextures.Clear();
        labelTextures.AddRange(contents.Labels.Select(l => texts.Get(l.Text.Text, l.Text.Bold, l.Text.Align)));
        frustum = new Frustum(view * projection);
        // The walls at rest hide what lies behind them for both passes; a moving door hides nothing, so that the still part behind it is drawn.
        occlusion.Look(Occluders(), eye, frustum, View3D.NearReach(camera));
        var viewport = View3D.Viewport(box);
        Bounds = new ScreenBounds(view * projection, viewport, Raylib.GetRenderHeight());
        CompareOverlay(Bounds);
        return new StillView(scene, (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), viewport, view, projection, batch.Version, contents);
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
        if (scene is null)
        {
            return;
        }
        using (new View3D(box, view, projection))
        {
            batch.Draw(frustum, eye, DrawMerged, occlusion);
            DrawOpaque(contents.Still);
            // What stands at rest casts its patch in the still part; one in motion casts none until it comes to rest.
            Rlgl.DisableDepthMask();
            DrawCalls += patches.Draw(contact.Under(scene, contents.Still, batch.Solids), frustum, material, shader);
            Rlgl.EnableDepthMask();
        }
    }

    /// <summary>The overlay of the view last prepared: what moves, then every label and transparent shape, as a whole frame draws them.</summary>
    public void DrawOverlay()
    {
        if (scene is null)
        {
            return;
        }
        using (new View3D(box, view, projection))
        {
            DrawOpaque(contents.Moving);
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < contents.Labels.Count; i++)
            {
                DrawLabel(contents.Labels[i].Text, contents.Labels[i].World, labelTextures[i]);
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
    readonly record struct OverlayItem(Matrix4x4 World, Material? Material, ShapeKind Kind, Vector3 Size, Vector3 Offset, string? Text, Engine.Color Color, bool Bold, TextAlign Align, float LineHeight);

    void CompareOverlay(ScreenBounds bounds)
    {
        (overlay, overlayBefore) = (overlayBefore, overlay);
        overlay.Clear();
        foreach (var (shape, world) in contents.Moving)
        {
            overlay[shape] = (Look(shape, world), bounds.OfShape(shape, world));
        }
        foreach (var (shape, world) in contents.Transparent)
        {
            overlay[shape] = (Look(shape, world), bounds.OfShape(shape, world));
        }
        for (int i = 0; i < contents.Labels.Count; i++)
        {
            var (text, world) = contents.Labels[i];
            var (min, max) = LabelBox(text, world, labelTextures[i]);
            overlay[text] = (new OverlayItem(world, null, default, default, default, text.Text, text.Color, text.Bold, text.Align, text.LineHeight), bounds.Of(min, max));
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
    }

    static OverlayItem Look(MeshShape shape, Matrix4x4 world) => new(world, shape.Material, shape.Kind, shape.Size, shape.Offset, null, default, false, default, 0f);

    /// <summary>The big opaque boxes at rest drawn this frame where they are drawn: the merge's walls and the doors at their poses.</summary>
    IEnumerable<Occluder> Occluders()
    {
        foreach (var (box, look) in batch.Walls)
        {
            if (Opaque(look))
            {
                yield return box;
            }
        }
        foreach (var (shape, world) in contents.Still)
        {
            if (shape.Kind == ShapeKind.Box && Opaque(shape.Material) && Occluder.Of(shape, world) is { } box && WallOcclusion.IsWall(box))
            {
                yield return box;
            }
        }
    }

    bool Opaque(Material look) => look.Texture is not { } name || textures.IsOpaque(name);

    /// <summary>In view and not behind a wall, judged by a loose box around the shape: its size as a sphere about its centre, scaled with the node.</summary>
    bool MayShow(MeshShape shape, Matrix4x4 world)
    {
        var centre = Boundary.Point(Vector3.Transform(shape.Offset, world));
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var reach = new Vector3(shape.Size.Length() / 2f * scale);
        return frustum.MayShow(centre - reach, centre + reach) && !occlusion.Hides(centre - reach, centre + reach);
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
        var texture = look.Texture is { } name ? textures.Surface(name) : null;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.Albedo.Rl();
        shader.SetSurface(look.Emissive, look.Unlit);
        DrawCalls++;
        Raylib.DrawMesh(mesh, material, Boundary.ForRaylib(transform));
    }

    unsafe void DrawLabel(WorldText text, Matrix4x4 world, TextTexture texture)
    {
        var (min, max) = LabelBox(text, world, texture);
        if (!frustum.MayShow(min, max) || occlusion.Hides(min, max))
        {
            return;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture.Texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = text.Color.Rl();
        shader.SetSurface(Engine.Color.Black, false);
        shader.SetProbe(batch.LightAt(Boundary.Point(world.Translation)));
        DrawCalls++;
        Raylib.DrawMesh(meshes.Label(Anchor(text)), material, Boundary.ForRaylib(LabelTransform(text, world, texture)));
    }

    static Vector2 Anchor(WorldText text) => new((int)text.Align % 3 / 2f, (int)text.Align / 3 / 2f);

    static Matrix4x4 LabelTransform(WorldText text, Matrix4x4 world, TextTexture texture)
    {
        float perPixel = text.LineHeight / (FontSet.AtlasSize * FontSet.LineSpacing);
        var size = new Vector3(texture.Texture.Width * perPixel, texture.Texture.Height * perPixel, 1f);
        return Boundary.Transform(Matrix4x4.CreateScale(size.X, size.Y, 1f) * Matrix4x4.CreateTranslation(FrontOf(text.Node)) * world);
    }

    static (Vector3 Min, Vector3 Max) LabelBox(WorldText text, Matrix4x4 world, TextTexture texture) =>
        LabelBounds(Anchor(text), LabelTransform(text, world, texture));

    /// <summary>The corners of a label's unit quad (see <see cref="Geometry.Label"/>) where the transform puts them, lifted a little off its face.</summary>
    static (Vector3 Min, Vector3 Max) LabelBounds(Vector2 anchor, Matrix4x4 transform)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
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
        baked.Dispose();
        patches.Dispose();
        texts.Dispose();
        shader.Dispose();
    }
}
