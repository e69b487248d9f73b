namespace BridalStudio.Engine;

/// <summary>One step of drawing a frame. Renderers switch over the concrete kinds in list order.</summary>
public abstract record DrawCommand;
