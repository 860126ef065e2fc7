using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Plumfall.Tests.Support;

/// <summary>Runs a test body in a process of its own, because the game keeps static state that nothing resets.</summary>
public static class Sandbox
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How the virtual display starts. A display that resets when its last window closes signals the wrapper again, which
    /// can cut the wrapper's clean-up short: it then fails the run and leaves the display behind.
    /// </summary>
    public const string DisplayServer = "-screen 0 1280x1024x24 -noreset";

    /// <summary>The wrapper that gives a program a display of its own, where one can be made.</summary>
    public static string[] Display => OperatingSystem.IsLinux() ? ["xvfb-run", "-a", "-s", DisplayServer] : [];

    /// <summary>
    /// Runs the body and gives what it printed. It may capture plain values (a theory's row, a folder), which are copied.
    /// </summary>
    public static string Run(Action body)
    {
        (int exitCode, string output) = RunProgram(typeof(Sandbox).Assembly, ArgumentsFor(body));
        Assert.True(exitCode == 0, $"The sandboxed test failed (exit code {exitCode}):\n{output}");
        return output;
    }

    /// <summary>Starts the body without waiting, for a test that reads its output as it comes or ends it by force.</summary>
    public static Process Start(Action body) => StartProgram(typeof(Sandbox).Assembly, ArgumentsFor(body), []);

    /// <summary>Runs one of the solution's programs to its end.</summary>
    public static (int ExitCode, string Output) RunProgram(Assembly program, IEnumerable<string> arguments, params string[] wrapper)
    {
        using Process process = StartProgram(program, arguments, wrapper);
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        return (process.ExitCode, output.Result + errors.Result);
    }

    private static string[] ArgumentsFor(Action body)
    {
        Dictionary<string, object?> captured = CapturedFields(body.Method.DeclaringType!)
            .ToDictionary(field => field.Name, field => field.GetValue(body.Target));
        return [$"{body.Method.MetadataToken}", JsonSerializer.Serialize(captured)];
    }

    private static Process StartProgram(Assembly program, IEnumerable<string> arguments, string[] wrapper)
    {
        string[] command = [.. wrapper, "dotnet", program.Location, .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        return Process.Start(start)!;
    }

    private static int Main(string[] arguments)
    {
        var method = (MethodInfo)typeof(Sandbox).Module.ResolveMethod(int.Parse(arguments[0]))!;
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        using var captured = JsonDocument.Parse(arguments[1]);
        foreach (FieldInfo field in CapturedFields(method.DeclaringType!))
        {
            field.SetValue(target, captured.RootElement.GetProperty(field.Name).Deserialize(field.FieldType));
        }

        try
        {
            method.CreateDelegate<Action>(target)();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            return 1;
        }
    }

    private static IEnumerable<FieldInfo> CapturedFields(Type closure) =>
        closure.GetFields(Fields).Where(field => field.Name[0] != '<' && IsCopied(field.FieldType));

    private static bool IsCopied(Type type) => !type.IsSubclassOf(typeof(Delegate)) && type != typeof(TempFolder);
}
