namespace OrvAdSdk;

/// <summary>The cross-promotion icon of the fifth package slot.</summary>
public sealed class MiniADdIcon5_script : MiniAdIcon<MiniADdIcon5_script>
{
    protected override string? ReadSlot() => PavondraAds.getaddsurlpackage5();
}
