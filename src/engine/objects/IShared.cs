namespace Glimmerfall.Engine;

/// <summary>Marks a class whose objects never change, so that a copy of a component can share them with the original.</summary>
public interface IShared;
