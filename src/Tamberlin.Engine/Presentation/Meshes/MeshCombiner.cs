using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Merges static meshes into one, so a chunk's scenery costs a few draws instead of hundreds.</summary>
public static class MeshCombiner
{
    /// <summary>
    /// One mesh holding every part where its matrix puts it; vertex colours become the part's colours
    /// (white when it has none) times its tint. Mirroring matrices keep the faces pointing outwards.
    /// </summary>
    public static Mesh Combine(string name, ReadOnlySpan<MeshPart> parts)
    {
        int vertexTotal = 0, indexTotal = 0;
        foreach (var p in parts)
        {
            if (p.mesh.normals.Length != p.mesh.vertexCount)
                throw new ArgumentException($"Mesh \"{p.mesh.name}\" has no normals to merge; call RecalculateNormals first", nameof(parts));
            vertexTotal += p.mesh.vertexCount;
            indexTotal += p.mesh.triangles.Length;
        }

        var positions = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var colors = new Color[vertexTotal];
        var indices = new int[indexTotal];
        int vBase = 0, iBase = 0;
        foreach (var p in parts)
        {
            var m = p.mesh;
            var normalMatrix = Matrix4x4.Invert(p.transform, out var inverse) ? Matrix4x4.Transpose(inverse) : p.transform;
            for (int i = 0; i < m.vertexCount; i++)
            {
                positions[vBase + i] = Vector3.Transform(m.vertices[i], p.transform);
                var n = Vector3.TransformNormal(m.normals[i], normalMatrix);
                normals[vBase + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[vBase + i] = m.uv.Length > 0 ? m.uv[i] : Vector2.Zero;
                colors[vBase + i] = (m.colors.Length > 0 ? m.colors[i] : Color.white) * p.tint;
            }
            bool mirrored = p.transform.GetDeterminant() < 0f;
            var t = m.triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                indices[iBase + i] = vBase + t[i];
                indices[iBase + i + 1] = vBase + (mirrored ? t[i + 2] : t[i + 1]);
                indices[iBase + i + 2] = vBase + (mirrored ? t[i + 1] : t[i + 2]);
            }
            vBase += m.vertexCount;
            iBase += t.Length;
        }

        var mesh = new Mesh(name) { vertices = positions };
        mesh.normals = normals;
        mesh.uv = uvs;
        mesh.colors = colors;
        mesh.triangles = indices;
        return mesh;
    }

    /// <summary>
    /// Replaces the enabled renderers under <paramref name="root"/> that <paramref name="include"/>
    /// accepts (all when none is given) by one renderer per material on a new child of the root;
    /// the originals are disabled. Works on templates, so every clone gets the merged meshes.
    /// </summary>
    public static int CombineRenderers(Transform root, Func<MeshRenderer, bool>? include = null)
    {
        var toRoot = Matrix4x4.Invert(root.localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        var groups = new Dictionary<Material, List<MeshPart>>(ReferenceEqualityComparer.Instance);
        foreach (var r in root.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            if (!r.enabled || r.mesh is null || r.sharedMaterial is null || !(include?.Invoke(r) ?? true)) continue;
            if (!groups.TryGetValue(r.sharedMaterial, out var list)) groups[r.sharedMaterial] = list = [];
            list.Add(new MeshPart(r.mesh, r.transform.localToWorldMatrix * toRoot));
            r.enabled = false;
        }
        foreach (var (material, parts) in groups)
        {
            var holder = new SceneObject($"Combined {material.name}", root);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.mesh = Combine($"{root.name} {material.name}", parts.ToArray());
            renderer.sharedMaterial = material;
        }
        return groups.Count;
    }
}
