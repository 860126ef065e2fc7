namespace Plumfall.Engine;

/// <summary>Gives an emitter on a UI object its place in the UI's drawing order. The emitter adds it.</summary>
internal sealed class ParticleGraphic : Graphic
{
    internal ParticleEmitter? Emitter { get; set; }

    protected internal override void Draw(List<UiQuad> quads, UiQuad quad) => Emitter?.Draw(quads, quad);
}
