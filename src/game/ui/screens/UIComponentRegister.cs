using System.Globalization;
using System.Reflection;

namespace Glimmerfall.Game;

/// <summary>Lets the scripts call a public method of any component by the names of both.</summary>
public sealed class UIComponentRegister : Component
{
    public static UIComponentRegister? Instance;

    public enum RegistClassNameList
    {
        UIGirlCollection,
    }

    /// <summary>Does nothing when the class, the component or a method with that many parameters is missing.</summary>
    public void RegistComponentEvent(SceneObject? _TargetObj, string? _ClassName, string? _MethodName, object?[]? _ParamterArray)
    {
        if (!_TargetObj.IsAlive() || World.Current.Options.Types.FindComponent(_ClassName ?? "") is not { } type) return;
        if (_TargetObj.GetComponent(type) is not { } component) return;

        var given = _ParamterArray ?? [];
        var method = Array.Find(
            type.GetMethods(), found => found.Name == _MethodName && !found.IsGenericMethod && found.GetParameters().Length == given.Length);
        method?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [.. given.Zip(method.GetParameters(), Fit)], null);
    }

    protected override void OnStart() => Instance = this;

    /// <summary>A script's numbers arrive with 64 bits, whatever the parameter has.</summary>
    private static object? Fit(object? value, ParameterInfo parameter) => (value, parameter.ParameterType) switch
    {
        (long, { IsEnum: true } type) => Enum.ToObject(type, value),
        (long or double, { IsPrimitive: true } type) => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        _ => value,
    };
}
