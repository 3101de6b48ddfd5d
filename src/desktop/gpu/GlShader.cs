/*
 * Compiles the programs of a shader when they are first asked for and keeps them by pass and by
 * form, painting or masking. A pass that fails gets a magenta program in the same slot, so callers
 * receive a usable one and the failure is not compiled again on each draw.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Shader = Glimmerfall.Engine.Shader;

namespace Glimmerfall.Desktop;

/// <summary>The programs of a shader. A pass that does not compile draws magenta, and the first such failure is logged.</summary>
internal sealed partial class GlShader(GL gl, int passCount) : IDisposable
{
    private const string Magenta = "vec4 shade() { return vec4(1.0, 0.0, 1.0, 1.0); }";

    private readonly GlProgram?[,] _programs = new GlProgram?[passCount, 2];
    private bool _hasFailed;

    public GlProgram Program(Shader shader, int pass, bool isMasking) => _programs[pass, isMasking ? 1 : 0] ??= Compile(shader, pass, isMasking);

    public bool IsRejected(Shader shader)
    {
        // Compiles every pass's painting form now; the results stay for drawing. A masking form
        // that failed earlier counts as a rejection too.
        for (var pass = 0; pass < passCount; pass++) Program(shader, pass, isMasking: false);
        return _hasFailed;
    }

    public void Dispose()
    {
        foreach (var program in _programs) program?.Dispose();
    }

    /// <summary>Drivers begin a complaint with "0:12(5):", "0(12) :" or "ERROR: 0:12:".</summary>
    [GeneratedRegex(@"^(ERROR: )?0[:(](?<line>\d+)[\d()]* ?: *(?<problem>.*)", RegexOptions.Multiline)]
    private static partial Regex Complaint();

    private GlProgram Compile(Shader shader, int pass, bool isMasking)
    {
        var program = new GlProgram(gl, shader.Passes[pass].Source, shader.Properties.Values, isMasking);
        if (program.Failure is not { } failure) return program;

        if (!_hasFailed)
        {
            // "0:12(5): bad token" becomes the shader's path followed by ":12: bad token".
            var complaints = Complaint().Replace(failure.Trim(), found => $"{shader.File}:{found.Groups["line"]}: {found.Groups["problem"]}");
            Log.Error($"The shader {shader.File} does not compile:\n{complaints}");
        }

        _hasFailed = true;
        // A program that failed still holds a name on the device.
        program.Dispose();
        return new GlProgram(gl, Magenta, [], isMasking);
    }
}
