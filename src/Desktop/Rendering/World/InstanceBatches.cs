using System.Numerics;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>This frame's copies of each mesh slot, kept in arrays that grow and are then reused.</summary>
internal sealed class InstanceBatches
{
    private Matrix4x4[][] _instances = [];
    private int[] _counts = [];
    private bool[] _kept = [];
    private readonly List<int> _usedSlots = new();

    public int InstanceCount { get; private set; }

    public void Clear()
    {
        foreach (var slot in _usedSlots)
        {
            _counts[slot] = 0;
            _kept[slot] = false;
        }
        _usedSlots.Clear();
        InstanceCount = 0;
    }

    public void Add(int slot, in Matrix4x4 packed)
    {
        Keep(slot);
        ref var array = ref _instances[slot];
        array ??= new Matrix4x4[16];
        var count = _counts[slot];
        if (count == array.Length)
            Array.Resize(ref array, count * 2);
        array[count] = packed;
        _counts[slot] = count + 1;
        InstanceCount++;
    }

    /// <summary>Gives <paramref name="slot"/> its place in this frame's drawing order, copies or none: slots are drawn
    /// in the order they first came, so leaving out a copy that is out of view changes the order of nothing else.</summary>
    public void Keep(int slot)
    {
        if (slot >= _counts.Length)
        {
            var size = Math.Max(slot + 1, _counts.Length * 2);
            Array.Resize(ref _counts, size);
            Array.Resize(ref _instances, size);
            Array.Resize(ref _kept, size);
        }
        if (_kept[slot])
            return;
        _kept[slot] = true;
        _usedSlots.Add(slot);
    }

    /// <summary>Draws every slot that has copies, one instanced draw each; returns the number of draws.</summary>
    public unsafe int Draw(MeshLibrary meshes, Material material)
    {
        var draws = 0;
        foreach (var slot in _usedSlots)
        {
            if (_counts[slot] == 0)
                continue;
            fixed (Matrix4x4* transforms = _instances[slot])
                Raylib.DrawMeshInstanced(meshes[slot], material, transforms, _counts[slot]);
            draws++;
        }
        return draws;
    }

    /// <summary>Draws the copies of one mesh, if any; returns the number of draws.</summary>
    public unsafe int DrawSlot(int slot, Mesh mesh, Material material)
    {
        if (slot >= _counts.Length || _counts[slot] == 0)
            return 0;
        fixed (Matrix4x4* transforms = _instances[slot])
            Raylib.DrawMeshInstanced(mesh, material, transforms, _counts[slot]);
        return 1;
    }
}
