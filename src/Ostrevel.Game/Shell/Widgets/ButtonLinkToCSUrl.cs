namespace Ostrevel.Game;

/// <summary>Marks a button that leads to customer support. It holds nothing and does nothing: the settings popup opens the support portal itself.</summary>
public sealed class ButtonLinkToCSUrl : Component;
