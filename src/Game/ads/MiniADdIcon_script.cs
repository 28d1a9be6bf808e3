namespace OrvAdSdk;

/// <summary>The cross-promotion icon of the first package slot.</summary>
public sealed class MiniADdIcon_script : MiniAdIcon<MiniADdIcon_script>
{
    protected override string? ReadSlot() => PavondraAds.getaddsurlpackage();
}
