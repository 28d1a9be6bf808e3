/*
 * Copies an inactive template with a child and checks what the copy shares with it. References
 * between parts of the template must point at the matching parts of the copy, references to the
 * outside stay, and lists become separate. Hooks run only once the copy is activated.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior;

public class TemplateCopyTests
{
    [Fact]
    public void A_copy_has_its_own_hierarchy_fields_and_remapped_references()
    {
        SceneObject template = null!;
        SceneObject outside = null!;
        var journal = new List<string>();
        using var t = TestHost.WithScene(s =>
        {
            outside = s.Create("Outside");
            template = s.Create("Enemy");
            template.Tag = "Enemy";
            template.Transform.Position = new Vector3(1, 2, 3);
            SceneObject hand = s.Create("Hand", template);
            Recorder body = template.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "body"; });
            Recorder fist = hand.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "fist"; });
            // Partner links run both ways inside the template while Target leads out of it, so
            // both kinds of reference are covered.
            body.Partner = fist;
            body.Target = outside;
            fist.Partner = body;
            // Done while the scene is still being built, so the template's own hooks never write
            // to the journal.
            template.SetActive(false);
        });

        SceneObject copy = t.Host.ActiveScene.Copy(template, position: new Vector3(5, 0, 0));
        // The copy starts inactive like its template; this call sets off the created and enabled
        // hooks.
        copy.SetActive(true);

        var body2 = copy.GetComponent<Recorder>()!;
        var fist2 = copy.FindDescendant("Hand")!.GetComponent<Recorder>()!;
        Assert.NotSame(template.GetComponent<Recorder>(), body2);
        Assert.Same(fist2, body2.Partner);
        Assert.Same(body2, fist2.Partner);
        Assert.Same(outside, body2.Target); // references outside the template stay as they were
        Assert.Equal("Enemy", copy.Tag);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);

        body2.Numbers[0] = 99;
        Assert.Equal(1, template.GetComponent<Recorder>()!.Numbers[0]);
        Assert.NotSame(journal, body2.Journal); // lists are copied, not shared
        // The fist's entries are absent although both templates shared one journal, because each
        // copied component got its own list.
        Assert.Equal(["body.created", "body.enabled"], body2.Journal);
        Assert.Empty(journal); // the inactive template itself was never created
    }
}
