namespace Glimmerfall.Game;

public sealed partial class UITemplate : Component;
