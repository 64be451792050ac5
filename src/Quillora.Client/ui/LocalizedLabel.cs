namespace Quillora.Client.Ui;

/// <summary>Keeps a fixed text in the loaded language, until a controller writes something else into it.</summary>
public sealed class LocalizedLabel : Component
{
    private readonly Text label;
    private readonly string stringId;
    private object? table;
    private string? written;

    public LocalizedLabel(Text label, string stringId)
    {
        this.label = label;
        this.stringId = stringId;
        Write();
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        if (table != StringManager.Instance.Strings && label.Value == written)
        {
            Write();
        }
    }

    private void Write()
    {
        var strings = StringManager.Instance;
        table = strings.Strings;
        label.Value = written = strings.GetString(stringId);
    }
}
