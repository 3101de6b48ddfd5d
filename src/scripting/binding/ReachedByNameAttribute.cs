namespace Glimmerfall.Scripting;

/// <summary>
/// Scripts or templates read or write this field by its name, where the compiler cannot see it; or it is named for them and kept, though
/// nothing uses it yet. Such a field carries its unused-field warning's suppression beside the mark; any other field that nothing uses is
/// an error, and goes.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReachedByNameAttribute : Attribute;
