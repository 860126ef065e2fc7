/*
 * Points to a template either by its path, looked up when loaded, or by holding the template
 * itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace Plumfall.Engine;

/// <summary>A reference to an object template. A plain <see cref="Template"/> converts to one.</summary>
public sealed class TemplateReference : AssetReference, IContentValue<TemplateReference>
{
    public TemplateReference(string? path) : base(path) { }

    private TemplateReference(Template template) : base(template, template.Path) { }

    [return: NotNullIfNotNull(nameof(template))]
    public static implicit operator TemplateReference?(Template? template) => template == null ? null : new TemplateReference(template);

    public static new TemplateReference Read(ContentNode node)
    {
        // A template with a path is kept only as that path; one without has nothing to look up, so
        // the conversion keeps it in hand.
        Template template = Template.Read(node);
        return template.Path == null ? template : new TemplateReference(template.Path);
    }
}
