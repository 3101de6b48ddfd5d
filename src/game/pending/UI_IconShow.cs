namespace Glimmerfall.Game;

public sealed partial class UI_IconShow;
