using Overtime.Engine;
using Overtime.Desktop.Rendering;
using Overtime.Game.Ads;
using Overtime.Game.Automation;

namespace Overtime.Bake;

/// <summary>
/// The static shapes that move, change or go at some point of a whole game: found by playing the full
/// playthrough script and comparing, every frame, each office scene's merge with the one its first load
/// showed. They are lit live, and the bake leaves them out so that they leave no shadow behind.
/// </summary>
public static class Movers
{
    public static HashSet<string> InPlaythrough(string script, IReadOnlyCollection<string> sceneNames)
    {
        var host = HeadlessGame.Create(new HostServices { Ads = h => new SimulatedAdService(h, new AdSettings(), HouseAds.Creatives) });
        var runner = GameAutomation.ForFile(host, script);
        var first = new Dictionary<string, Dictionary<string, PlacedShape>>();
        var moved = new HashSet<string>();
        var paths = new Dictionary<MeshShape, string>();
        string PathOf(MeshShape shape) => paths.TryGetValue(shape, out var path) ? path : paths[shape] = ShapePath.Of(shape);
        void Observe()
        {
            if (host.CurrentScene is not { } scene || !sceneNames.Contains(scene.Name))
            {
                return;
            }
            var now = SceneShapes.Merged(scene, PathOf).ToDictionary(s => s.Path);
            if (!first.TryGetValue(scene.Name, out var reference))
            {
                first[scene.Name] = now;
                return;
            }
            foreach (var (path, was) in reference)
            {
                if (!now.TryGetValue(path, out var shape) || !shape.Same(was))
                {
                    moved.Add(path);
                }
            }
        }
        for (int frame = 0; frame < 200_000 && !runner.Finished; frame++)
        {
            var input = new InputState();
            runner.Step(input);
            if (!runner.Finished)
            {
                runner.RunFrame(1f / 30f, input, Observe);
            }
        }
        if (runner.ExitCode != 0 || !runner.Finished)
        {
            throw new InvalidOperationException($"The playthrough failed: {runner.Failure}");
        }
        return moved;
    }
}
