using System.Numerics;

namespace Vornak.Casino;

/// <summary>One chip lying on the layout: its id, the id of its value, its bet position, where it lies, how large and how turned.</summary>
public class ChipItem
{
    public int chipId = -1;
    public int chipValueId = -1;
    public int positionId = -1;
    public Vector3 referencePosition;
    public Vector3 scale;
    public Quaternion rotation;

    public void SetBasicParameters(int chipId, int chipValueId, int positionId, Vector3 referencePosition, Vector3 scale, Quaternion rotation)
    {
        this.chipId = chipId;
        this.chipValueId = chipValueId;
        this.positionId = positionId;
        this.referencePosition = referencePosition;
        this.scale = scale;
        this.rotation = rotation;
    }

    public int GetChipId() => chipId;
    public int GetChipValueId() => chipValueId;
    public int GetPositionId() => positionId;
    public Vector3 GetReferencePosition() => referencePosition;
    public Vector3 GetScale() => scale;
    public Quaternion GetRotation() => rotation;
}
