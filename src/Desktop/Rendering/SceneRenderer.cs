/*
 * Draws a frame's 3D content in a fixed order: the static merge, loose opaque shapes, labels, then
 * transparent shapes. Draw first has Collect walk the node tree, which offers mesh shapes to the
 * StaticBatch and lists what the batch does not cover, along with labels and lights. The batch's
 * walls and the loose boxes then set up the wall occlusion, which together with the view frustum
 * decides what is skipped. The shape and label lists hold engine-space matrices, which Boundary
 * converts when bounds are tested or a mesh is drawn.
 */
using System.Numerics;
using Overtime.Desktop.Text;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;
using Camera = Overtime.Engine.Camera;
using Material = Overtime.Engine.Material;

namespace Overtime.Desktop.Rendering;

/// <summary>Draws the 3D part of the loaded scenes from the main camera into the letterboxed canvas.</summary>
public sealed class SceneRenderer : IDisposable
{
    readonly LitShader shader = new();
    readonly ShapeMeshes meshes = new();
    readonly StaticBatch batch;
    readonly WallOcclusion occlusion = new();
    readonly TextureCache textures;
    readonly WorldTextCache texts;
    /// <summary>
    /// Shared by DrawMesh and DrawLabel, so each must set both texture and colour before drawing or
    /// it inherits the previous draw's.
    /// </summary>
    readonly Raylib_cs.Material material;
    readonly List<(MeshShape Shape, Matrix4x4 World)> opaque = [], transparent = [];
    readonly List<(WorldText Text, Matrix4x4 World)> labels = [];
    readonly List<(Vector3 Position, Vector3 Color, float Range)> lights = [];

    public SceneRenderer(TextureCache textures, FontSet fonts, ShadeCache shades)
    {
        this.textures = textures;
        texts = new WorldTextCache(fonts);
        batch = new StaticBatch(meshes, cache: shades);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public int MergedMeshes => batch.MeshCount;

    /// <summary>Meshes drawn in the last frame, for the benchmark.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(GameHost host, Letterbox box)
    {
        // Returns before anything is collected, so the merge and the lists stay as the last drawn
        // frame left them.
        if (host.MainCamera is not { } cameraNode || !cameraNode.ActiveInHierarchy || cameraNode.Get<Camera>() is not { } camera)
        {
            return;
        }
        var scene = host.CurrentScene!;
        DrawCalls = 0;
        Collect(host, scene);
        var eye = Boundary.Point(cameraNode.Position);
        lights.Sort((a, b) => Vector3.DistanceSquared(a.Position, eye).CompareTo(Vector3.DistanceSquared(b.Position, eye)));
        shader.SetLights(scene.Lighting, lights);
        // One texture per label in the same order; the loop below pairs them by index, so labels
        // must not be sorted or filtered in between.
        var labelTextures = labels.Select(l => texts.Get(l.Text.Text, l.Text.Bold, l.Text.Align)).ToList();

        var frustum = new Frustum(View3D.View(cameraNode) * View3D.Projection(camera));
        occlusion.Look(Occluders(), eye, frustum, View3D.NearReach(camera));
        using (new View3D(box, cameraNode, camera))
        {
            batch.Draw(frustum, eye, DrawMesh, occlusion);
            foreach (var (shape, world) in opaque)
            {
                if (MayShow(frustum, shape, world))
                {
                    DrawShape(shape, world);
                }
            }
            // Labels and transparent shapes show from both sides, so culling stays off until the
            // end of the view.
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < labels.Count; i++)
            {
                DrawLabel(frustum, labels[i].Text, labels[i].World, labelTextures[i]);
            }
            // Farthest first, so that nearer surfaces blend over those behind them; the distance
            // is taken to the node's origin, not the shape's offset centre.
            transparent.Sort((a, b) => Distance(b.World, eye).CompareTo(Distance(a.World, eye)));
            // Transparent shapes are still tested against the opaque depth but write none, so one
            // cannot cut out another.
            Rlgl.DisableDepthMask();
            foreach (var (shape, world) in transparent)
            {
                if (MayShow(frustum, shape, world))
                {
                    DrawShape(shape, world);
                }
            }
            // Whatever is batched must be drawn before the depth and culling states change back,
            // since a batch uses the state at the time it is flushed.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>The big opaque boxes drawn this frame where they are drawn: the merge's walls and the doors at their poses.</summary>
    IEnumerable<Occluder> Occluders()
    {
        // Reading Walls settles the merge, so this must run after Collect: a merged shape not yet
        // offered to Covers would count as hidden and leave the merge for good.
        foreach (var (box, look) in batch.Walls)
        {
            if (Opaque(look))
            {
                yield return box;
            }
        }
        foreach (var (shape, world) in opaque)
        {
            // Only boxes qualify, because a round shape does not fill the corners of its Occluder
            // and would hide things visible past it.
            if (shape.Kind == ShapeKind.Box && Opaque(shape.Material) && Occluder.Of(shape, world) is { } box && WallOcclusion.IsWall(box))
            {
                yield return box;
            }
        }
    }

    bool Opaque(Material look) => look.Texture is not { } name || textures.IsOpaque(name);

    void Collect(GameHost host, Scene scene)
    {
        opaque.Clear();
        transparent.Clear();
        labels.Clear();
        lights.Clear();
        // Must precede the walk: a new scene empties the merge and puts it in collecting mode,
        // which Covers relies on.
        batch.Begin(scene);
        foreach (var root in host.Roots)
        {
            Walk(root, Matrix4x4.Identity, null);
        }
    }

    /// <summary>Collects what to draw; what a sealed enclosure holds is still walked, so that the merge keeps it.</summary>
    void Walk(SceneNode node, Matrix4x4 parentWorld, Enclosure? inside)
    {
        // Skips the whole subtree; merged shapes in it go unseen this frame and are dropped from
        // the merge when it settles.
        if (!node.DrawnActive || node.IsRemoved)
        {
            return;
        }
        var world = node.DrawnLocalMatrix * parentWorld;
        // The nearest Enclosed up the tree wins; a node without one inherits its parent's
        // enclosure.
        inside = node.Get<Enclosed>()?.By ?? inside;
        bool unseen = inside?.Sealed == true;
        foreach (var c in node.Components)
        {
            switch (c)
            {
                // Covers has to be asked before unseen is tested, because the call marks the shape
                // as seen. With the order swapped, closing an enclosure would make its shapes
                // leave the merge.
                case MeshShape shape when !batch.Covers(shape, world, inside) && !unseen:
                    (shape.Material.Transparent ? transparent : opaque).Add((shape, world));
                    break;
                case WorldText text when text.Text.Length > 0 && !unseen:
                    labels.Add((text, world));
                    break;
                case PointLight light:
                    // Lights are kept even inside a sealed enclosure; the floor of 0.01 keeps the
                    // range above zero.
                    lights.Add((Boundary.Point(world.Translation), light.Color.Rgb() * light.Intensity, MathF.Max(light.Range, 0.01f)));
                    break;
            }
        }
        foreach (var child in node.Children)
        {
            Walk(child, world, inside);
        }
    }

    /// <summary>In view and not behind a wall, judged by a loose box around the shape: its size as a sphere about its centre, scaled with the node.</summary>
    bool MayShow(Frustum frustum, MeshShape shape, Matrix4x4 world)
    {
        var centre = Boundary.Point(Vector3.Transform(shape.Offset, world));
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        // Half the diagonal times the largest axis scale covers the shape however it is turned: a
        // 2 by 2 by 1 box has diagonal 3, so at scale 2 it reaches 3 units along each axis.
        var reach = new Vector3(shape.Size.Length() / 2f * scale);
        return frustum.MayShow(centre - reach, centre + reach) && !occlusion.Hides(centre - reach, centre + reach);
    }

    static float Distance(Matrix4x4 world, Vector3 eye) => Vector3.DistanceSquared(Boundary.Point(world.Translation), eye);

    void DrawShape(MeshShape shape, Matrix4x4 world) => DrawMesh(shape.Material, meshes.Mesh(shape), Boundary.Transform(world));

    unsafe void DrawMesh(Material look, Mesh mesh, Matrix4x4 transform)
    {
        var texture = look.Texture is { } name ? textures.Surface(name) : null;
        // Without a texture the default white one is bound, leaving the albedo colour unchanged.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.Albedo.Rl();
        shader.SetSurface(look.Emissive, look.Unlit);
        DrawCalls++;
        Raylib.DrawMesh(mesh, material, Boundary.ForRaylib(transform));
    }

    unsafe void DrawLabel(Frustum frustum, WorldText text, Matrix4x4 world, TextTexture texture)
    {
        // Align counts three to a row: value 5 gives column 2 and row 1, hence the anchor (1,
        // 0.5), the middle of the right edge.
        int column = (int)text.Align % 3, row = (int)text.Align / 3;
        // Scene units per texture pixel, chosen so that one line of text comes out LineHeight
        // tall.
        float perPixel = text.LineHeight / (FontSet.AtlasSize * FontSet.LineSpacing);
        var size = new Vector3(texture.Texture.Width * perPixel, texture.Texture.Height * perPixel, 1f);
        var anchor = new Vector2(column / 2f, row / 2f);
        // The quad is scaled before it is moved to the front face, so the text's size does not
        // stretch that shift.
        var transform = Boundary.Transform(Matrix4x4.CreateScale(size.X, size.Y, 1f) * Matrix4x4.CreateTranslation(FrontOf(text.Node)) * world);
        var (min, max) = LabelBounds(anchor, transform);
        if (!frustum.MayShow(min, max) || occlusion.Hides(min, max))
        {
            return;
        }
        var mesh = meshes.Label(anchor);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture.Texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = text.Color.Rl();
        shader.SetSurface(Engine.Color.Black, false);
        DrawCalls++;
        Raylib.DrawMesh(mesh, material, Boundary.ForRaylib(transform));
    }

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
        // Frees only the map array: unloading the whole material would also unload the shader,
        // which LitShader holds, and the last bound texture, which belongs to a cache.
        Raylib.MemFree(material.Maps);
        batch.Dispose();
        meshes.Dispose();
        texts.Dispose();
        shader.Dispose();
    }
}
