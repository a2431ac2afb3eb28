using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Furniture;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Tests.Scenes;

/// <summary>Loads a scene of the office headless and puts it into the states the rules leave it in.</summary>
public static class OfficeScene
{
    public static GameHost Load(string scene)
    {
        var host = new GameHost(new HostServices());
        SceneRegistry.RegisterAll(host);
        host.LoadScene(scene);
        return host;
    }

    /// <summary>The rooms; the inventory strip's slots share the items' names, so look-ups start here.</summary>
    public static SceneNode World(GameHost host) => host.CurrentScene!.Root.FindDescendant("World")!;

    public static SceneNode PlaceCamera(GameHost host, CameraPose pose)
    {
        var camera = host.MainCamera!;
        pose.ApplyTo(camera);
        return camera;
    }

    /// <summary>"+X" shows X, "-X" hides it; the other words open furniture the way the rules do.</summary>
    public static void Apply(GameHost host, string word)
    {
        SceneNode Node(string name) => World(host).FindDescendant(name) ?? throw new InvalidOperationException($"{name} is missing");
        switch (word)
        {
            case ['+', .. var name]:
                Node(name).SetActive(true);
                break;
            case ['-', .. var name]:
                Node(name).SetActive(false);
                break;
            case "drawerOpen":
                Node("KiritaniDrawer").LocalPosition = Drawer.Out;
                Node("Hook").SetActive(true);
                break;
            case "fridgeOpen":
                Node("Door_Fridge_L").Turn(new Vector3(0, 90, 0));
                Node("Door_Fridge_R").Turn(new Vector3(0, -90, 0));
                break;
            case "safeOpen":
                Node("KinkoDoor").EulerAngles = new Vector3(0, 120, 0);
                break;
            case "toolboxOpen":
                foreach (var part in new[] { "Totte", "Uwabuta", "Humei" })
                {
                    Node(part).SetActive(false);
                }
                break;
            default:
                throw new ArgumentException($"unknown state {word}");
        }
    }

    /// <summary>The middle of a node's colliders (or its origin when it has none), in scene coordinates.</summary>
    public static Vector3 Centre(SceneNode node)
    {
        var corners = node.GetAll<BoxCollider>().SelectMany(c => Picking.Corners(node, c)).ToList();
        if (corners.Count == 0)
        {
            var shape = node.Get<MeshShape>();
            return Vector3.Transform(shape?.Offset ?? Vector3.Zero, node.WorldMatrix);
        }
        return (corners.Aggregate(Vector3.Min) + corners.Aggregate(Vector3.Max)) / 2f;
    }
}
