using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Toolkit.Templates;

/// <summary>A template being built on a later frame; yield it from a task to wait for it.</summary>
public sealed class TemplateRequest : IWaitable
{
    internal TemplateRequest(string path) => Path = path;

    /// <summary>Told the built object (null when it failed) once done.</summary>
    public event Action<SceneObject?>? Completed;

    /// <summary>The template's path.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public bool IsDone { get; private set; }

    /// <summary>The built object once done; null while loading or after a failure.</summary>
    public SceneObject? Result { get; private set; }

    internal void Complete(SceneObject? result)
    {
        Result = result;
        IsDone = true;
        Completed?.Invoke(result);
    }
}
