namespace OrvAdSdk;

/// <summary>The cross-promotion icon of the fourth package slot.</summary>
public sealed class MiniADdIcon4_script : MiniAdIcon<MiniADdIcon4_script>
{
    protected override string? ReadSlot() => PavondraAds.getaddsurlpackage4();
}
