using BridalStudio.Game.Studio;
using BridalStudio.Engine;

namespace BridalStudio.Game.Scenes;

/// <summary>What a studio scene's builders share while they lay it out: the controller and the main nodes.</summary>
public sealed class StudioContext
{
    public required Scene Scene { get; init; }

    public required DressUp DressUp { get; init; }

    /// <summary>The root canvas; children added later draw above the earlier ones.</summary>
    public required Node Canvas { get; init; }

    /// <summary>The wedding event this studio stages, or null for the hub's own free-mode and competition studios.</summary>
    public Core.WeddingEvent? Event { get; init; }

    public bool IsCompetition => Scene.Name.Contains("Multi", StringComparison.Ordinal);

    /// <summary>The outer character holder (full figure); its inner holder carries the layers.</summary>
    public Node MainCharacter { get; set; } = null!;

    public Node Character { get; set; } = null!;

    public Node TopBar { get; set; } = null!;

    public Node HomeButton { get; set; } = null!;

    public Node CoinsPanel { get; set; } = null!;

    public Node DoneButton { get; set; } = null!;

    /// <summary>The column of small buttons under the done button.</summary>
    public Node SideButtons { get; set; } = null!;

    public Node MainGrid { get; set; } = null!;

    public Node SwitchButton { get; set; } = null!;

    /// <summary>The item-grid area.</summary>
    public Node Scroller { get; set; } = null!;

    /// <summary>The groom picture (hidden); showing it picks the story's groom and opens the next story when one waits.</summary>
    public Node Husband { get; set; } = null!;

    /// <summary>The checklist panel (hidden): ticks the filled slots each time it shows.</summary>
    public Node CheckList { get; set; } = null!;
}
