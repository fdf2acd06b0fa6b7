namespace Tamberlin.Game.Run;

/// <summary>A camera rig that flies forward, with two preset views on the A and S keys.</summary>
public sealed class CameraMove : Behaviour
{
    /// <summary>Forward speed of the rig, units a second.</summary>
    public float moveSpeed;

    public SceneObject mainCamera = null!;

    protected override void Start()
    {
        mainCamera.transform.localPosition = Vector3.Zero;
        mainCamera.transform.localEulerAngles = new Vector3(18f, 180f, 0f);
    }

    protected override void FixedUpdate()
    {
        MoveObj();
        if (Input.GetKeyDown(KeyCode.A)) ChangeView01();
        if (Input.GetKeyDown(KeyCode.S)) ChangeView02();
    }

    public void MoveObj() => transform.Translate(0f, 0f, Time.smoothDeltaTime * moveSpeed);

    public void ChangeView01()
    {
        transform.position = new Vector3(0f, 2f, 10f);
        mainCamera.transform.localPosition = new Vector3(-8f, 2f, 0f);
        mainCamera.transform.localEulerAngles = new Vector3(14f, 90f, 0f);
    }

    public void ChangeView02()
    {
        transform.position = new Vector3(0f, 2f, 10f);
        mainCamera.transform.localPosition = Vector3.Zero;
        mainCamera.transform.localEulerAngles = new Vector3(19f, 180f, 0f);
        moveSpeed = -20f;
    }
}
