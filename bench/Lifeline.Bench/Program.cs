/*
 * Finds the concrete IBenchmark types in this assembly, creates each through its parameterless
 * constructor, and runs the one named first on the command line, or all in name order. Help
 * returns 0 and an unknown name returns 2.
 */
using System.Reflection;
using Lifeline.Bench;

var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench/Lifeline.Bench -- NAME [args]   (or 'all')");
    foreach (var b in all) Console.WriteLine($"  {b.Name,-16} {b.Description}");
    return 0;
}

var chosen = args[0] == "all" ? all : all.Where(b => b.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark '{args[0]}'");
    return 2;
}
foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}: {b.Description}");
    // The benchmark's own name is dropped; with "all", each one receives the same remaining
    // arguments.
    b.Run(args.Skip(1).ToArray());
}
return 0;
