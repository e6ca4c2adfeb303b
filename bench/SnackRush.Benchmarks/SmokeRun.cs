/*
 * Finds the assembly's benchmark classes by reflection and calls their benchmark methods directly,
 * without BenchmarkDotNet's runner. Run crosses each method with the sets from ParameterSets, and
 * RunOnce takes each pair through setup, body and cleanup on a new instance, so no instance state
 * passes between runs. A failure is printed and counted while the loop goes on; the exit code is 1
 * if anything failed.
 */
using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace SnackRush.Benchmarks;

/// <summary>
/// Runs every benchmark body once, untimed, with its setups and cleanups, for each combination of its parameters: a
/// benchmark that throws (or whose setup finds the game in the wrong state) fails here instead of in a long run.
/// </summary>
internal static class SmokeRun
{
    public static int Run(string? filter)
    {
        var failures = 0;
        foreach (var type in typeof(SmokeRun).Assembly.GetTypes().Where(IsBenchmarkClass).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            // The filter matches part of the class name in any case: "tween" picks both
            // TweenBenchmarks and TweenStartBenchmarks.
            if (filter != null && !type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            foreach (var method in type.GetMethods().Where(m => m.GetCustomAttribute<BenchmarkAttribute>() != null))
            {
                foreach (var parameters in ParameterSets(type))
                {
                    failures += RunOnce(type, method, parameters) ? 0 : 1;
                }
            }
        }
        Console.WriteLine(failures == 0 ? "smoke: every benchmark ran" : $"smoke: {failures} benchmark(s) failed");
        return failures == 0 ? 0 : 1;
    }

    private static bool IsBenchmarkClass(Type type) =>
        type is { IsClass: true, IsAbstract: false } && type.GetMethods().Any(m => m.GetCustomAttribute<BenchmarkAttribute>() != null);

    private static bool RunOnce(Type type, MethodInfo method, IReadOnlyList<(PropertyInfo Property, object? Value)> parameters)
    {
        var name = $"{type.Name}.{method.Name}" + (parameters.Count == 0 ? "" : $" ({string.Join(", ", parameters.Select(p => $"{p.Property.Name}={p.Value}"))})");
        var clock = Stopwatch.StartNew();
        var instance = Activator.CreateInstance(type)!;
        try
        {
            // Parameters go in before the setups because these read them, as
            // KitchenFrameBenchmarks.Setup does with Restaurant.
            foreach (var (property, value) in parameters)
            {
                property.SetValue(instance, value);
            }
            Invoke<GlobalSetupAttribute>(instance, method.Name, a => a.Targets);
            Invoke<IterationSetupAttribute>(instance, method.Name, a => a.Targets);
            method.Invoke(instance, null);
            Invoke<IterationCleanupAttribute>(instance, method.Name, a => a.Targets);
            Invoke<GlobalCleanupAttribute>(instance, method.Name, a => a.Targets);
            Console.WriteLine($"ok    {name} ({clock.ElapsedMilliseconds} ms)");
            return true;
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the invoked method threw, so the inner exception is the real
            // cause. A throw skips the remaining steps, cleanups included; only Dispose still
            // runs.
            Console.WriteLine($"FAIL  {name}: {e.InnerException}");
            return false;
        }
        finally
        {
            (instance as IDisposable)?.Dispose();
        }
    }

    private static void Invoke<TAttribute>(object instance, string benchmark, Func<TAttribute, string[]> targets)
        where TAttribute : Attribute
    {
        foreach (var method in instance.GetType().GetMethods())
        {
            // An attribute without targets applies to every benchmark of the class; one with
            // targets runs only for those it names, so SetupPlayed is skipped for
            // BusyKitchenFrame.
            if (method.GetCustomAttribute<TAttribute>() is { } attribute
                && (targets(attribute) is not { Length: > 0 } names || names.Contains(benchmark)))
            {
                method.Invoke(instance, null);
            }
        }
    }

    /// <summary>Every combination of the class's [Params] and [ParamsSource] values; one empty set when it has none.</summary>
    private static IEnumerable<IReadOnlyList<(PropertyInfo Property, object? Value)>> ParameterSets(Type type)
    {
        // Starts from one empty set, not none, so a class without parameters still runs once.
        IEnumerable<IReadOnlyList<(PropertyInfo, object?)>> sets = [[]];
        foreach (var property in type.GetProperties())
        {
            if (ValuesOf(type, property) is { } values)
            {
                // Each parameter property multiplies the sets: two values and then three give 1,
                // 2, then 6.
                sets = sets.SelectMany(set => values.Select(value => (IReadOnlyList<(PropertyInfo, object?)>)[.. set, (property, value)])).ToList();
            }
        }
        return sets;
    }

    /// <summary>A property's [Params] values, or those of the static member its [ParamsSource] names.</summary>
    private static IEnumerable<object?>? ValuesOf(Type type, PropertyInfo property)
    {
        if (property.GetCustomAttribute<ParamsAttribute>() is { } values)
        {
            return values.Values;
        }
        if (property.GetCustomAttribute<ParamsSourceAttribute>() is { } source)
        {
            // The source must be a public static property or parameterless method, with the
            // property tried first; KitchenFrameBenchmarks.Restaurants is found this way.
            var member = type.GetProperty(source.Name)?.GetValue(null) ?? type.GetMethod(source.Name)?.Invoke(null, null);
            return ((System.Collections.IEnumerable)member!).Cast<object?>();
        }
        // Null marks a property that is no parameter, so ParameterSets leaves the sets unchanged;
        // an empty sequence would wipe them out.
        return null;
    }
}
