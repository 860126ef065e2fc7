/*
 * Turns the project's contact lists into one 32-bit mask per layer, so that asking whether two
 * colliders may touch is a table look-up and a bit test. The table is built on first use and then
 * kept, so later changes to the project do not reach it.
 */
namespace Plumfall.Engine;

/// <summary>Which layers touch which, as 'contacts' in project.yaml lists them.</summary>
internal sealed class LayerMatrix : IContentRule
{
    private const int LayerCount = 32;

    private int[] Rows => field ??= Read();

    public LayerMask PartnersOf(Collider collider) => Rows[collider.Owner.Layer];

    /// <summary>
    /// The order of a and b does not matter, since Read enters each contact in both rows.
    /// </summary>
    public bool Allows(Collider a, Collider b) => PartnersOf(a).Contains(b.Owner.Layer);

    public IEnumerable<string> FindProblems()
    {
        Read();
        return Content.Project.Layers
            .GroupBy(layer => layer.Value)
            .Where(same => same.Count() > 1 || same.Key is < 0 or >= LayerCount)
            .Select(same => $"content/project.yaml: layer '{same.Last().Key}' needs a number of its own from 0 to {LayerCount - 1}");
    }

    private static int[] Read()
    {
        int[] rows = new int[LayerCount];
        foreach ((string name, ContentNode partners) in Content.Project.Contacts)
        {
            // The mask keeps the index within 0 to 31, so a layer numbered 33 lands in row 1;
            // FindProblems reports such numbers.
            int layer = Layers.Read(new ContentNode(partners.File, partners.Line) { Scalar = name }) & (LayerCount - 1);
            LayerMask mask = LayerMask.Read(partners);
            rows[layer] |= mask;
            for (int other = 0; other < LayerCount; other++)
            {
                // If layer 2 lists layer 5, row 2 gets bit 5 above and row 5 gets bit 2 here.
                // Or-ing keeps what other entries have set.
                rows[other] |= mask.Contains(other) ? 1 << layer : 0;
            }
        }

        return rows;
    }
}
