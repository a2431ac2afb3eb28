/*
 * Builds the office export from a playthrough script, writes it to a folder and reports what was
 * baked and what was left out.
 */
using System.Diagnostics;
using Overtime.Bake;

// Exports what the bake reads (tools/bake/bake.sh runs this, then Blender).
var folder = args.Length > 0 ? args[0] : Path.Combine("tools", "bake", "out");
// The default paths are relative, so they depend on the directory the program is started from.
var script = args.Length > 1 ? args[1] : Path.Combine("tests", "scripts", "full-playthrough.txt");
var clock = Stopwatch.StartNew();
var export = OfficeExport.Build(script);
export.Write(folder);
Console.WriteLine($"Exported the office to {folder} in {clock.Elapsed.TotalSeconds:F1} s: {export.Inputs["shapes"]!.AsArray().Count} baked shapes, "
    + $"{export.Movers.Count} left out as they move, {export.Inputs["probes"]!.AsArray().Count} probes (geometry {export.Hash[..12]}).");
// Sorted so that the lists of two runs can be compared.
foreach (var mover in export.Movers.Order())
{
    Console.WriteLine($"  moves: {mover}");
}
