namespace TriFront.Engine.Core;

/// <summary>
/// Data held by a component that a template copy must copy rather than share, such as a listener
/// list. The copy passes each reference it holds through <c>remap</c>, which points references into
/// the template at their copies.
/// </summary>
public interface ITemplateCopyable
{
    object CopyForTemplate(Func<object, object> remap);
}
