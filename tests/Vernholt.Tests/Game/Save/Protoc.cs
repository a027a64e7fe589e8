/*
 * Runs protoc as a separate process, so that the game's own save codec can be compared with an
 * independent one. Decode and Encode pass their input to Run, which feeds it to the program picked
 * by Program and returns its output. A failed run fails the calling test with protoc's own error
 * text.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Vernholt.Tests;

/// <summary>The Protocol Buffers compiler, working from docs/save.proto.</summary>
internal static class Protoc
{
    /// <summary>In the text format, on one line.</summary>
    public static string Decode(byte[] save) => OneLine(Encoding.UTF8.GetString(Run("decode", save)));

    public static byte[] Encode(string text) => Run("encode", Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Makes indentation and line ends irrelevant to a comparison. Runs of spaces inside quoted
    /// values shrink too, so sample values should contain none.
    /// </summary>
    public static string OneLine(string text) =>
        string.Join(' ', text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    private static string Program()
    {
        // The folder is recorded in the test assembly's metadata, and Single throws if the entry
        // is missing or doubled.
        var tools = typeof(Protoc).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "ProtocFolder").Value;
        return Path.Join(tools, OperatingSystem.IsWindows() ? "windows_x64/protoc.exe"
            : OperatingSystem.IsMacOS() ? "macosx_x64/protoc"
            : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux_arm64/protoc"
            : "linux_x64/protoc");
    }

    private static byte[] Run(string verb, byte[] input)
    {
        using var process = Process.Start(new ProcessStartInfo(Program(), [$"--{verb}=vernholt.SaveFile", "save.proto"])
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Saves are binary, so the bytes go through the base stream and bypass the text encoding.
        // Closing the input then tells protoc that the message is complete.
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        return output.ToArray();
    }
}
