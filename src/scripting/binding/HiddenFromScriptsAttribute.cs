namespace Glimmerfall.Scripting;

/// <summary>Scripts do not see this member, although they see the rest of its class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class HiddenFromScriptsAttribute : Attribute;
