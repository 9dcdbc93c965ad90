namespace IsleAngler.Engine.Physics;

// Components of either object of a touching pair receive these; the argument names the other side.
// Components on the collider's object get them, and so do those on its rigid body's object.

public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
