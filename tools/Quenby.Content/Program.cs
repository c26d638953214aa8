/*
 * Bakes the folder given first into the folder given second, exiting with 0, with 1 if a step
 * reported errors, or with 2 for wrong arguments.
 */
using System.Diagnostics;
using Quenby.Content;

if (args is not [var sourceRoot, var outputRoot])
{
    Console.Error.WriteLine("Usage: Quenby.Content SOURCE_FOLDER OUTPUT_FOLDER");
    return 2;
}

var watch = Stopwatch.StartNew();
var result = new Bakery(sourceRoot, outputRoot).Bake(BakeStep.All());
foreach (var error in result.Errors)
    Console.Error.WriteLine(error.ToBuildMessage());
if (result.Baked.Count > 0)
    Console.WriteLine($"Baked {result.Baked.Count} pieces of content in {watch.Elapsed.TotalSeconds:0.0} s.");
return result.Errors.Count == 0 ? 0 : 1;
