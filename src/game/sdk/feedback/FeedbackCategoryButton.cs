namespace Korvel.Runtime.FeedbackReport;

/// <summary>A row of the feedback form's menu; its text is the category.</summary>
public sealed class FeedbackCategoryButton : Component
{
    [Authored] private Label _label = null!;

    public void Select() => Owner.GetInParents<FeedbackReportPanel>()?.OnCategorySelected(_label.Text);
}
