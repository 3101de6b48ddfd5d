namespace Glimmerfall.Engine;

/// <summary>
/// <para>
/// On a private field: a copy of a running component takes this field too. Public fields and public auto-properties with a
/// public setter (also those that use <c>field</c>) are taken without the mark; the rest is run-time state and starts afresh.
/// From a component that has not woken, such as a template's, a copy takes every field, since only content can have set them.
/// </para>
/// <para>
/// On a class: it is a record, which content can fill in and a copy duplicates. Besides records, only values, texts, arrays,
/// lists and references to engine objects or <see cref="IShared"/> ones are copied; callbacks, handles and other classes never are.
/// </para>
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SettingAttribute : Attribute;
