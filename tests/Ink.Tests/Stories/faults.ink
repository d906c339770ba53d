EXTERNAL unbound()
VAR zero = 0
VAR text = "ab"
Pick a fault.
* [silent loop] Fine.
    -> silent
* [blank loop] -> blank
* [glued loop] -> glued
* [fallback loop] -> fallback
* [choice loop] -> choices
* [recursion] {deeper()}
* [tunnels] -> tunnels
* [threads] -> threads
* [growing text] -> growing
* [division] {1 / zero}
* [no target] -> zero
* [no tunnel] ->->
* [no fallback] {unbound()}
* [loose end] -> loose
* [early read] {late}
    ~ temp late = 1
- -> END
== silent
~ zero++
-> silent
== blank
{" "}
-> blank
== glued
again
<> -> glued
== fallback
+ -> fallback
== choices
<- offer
-> choices
== offer
+ [more] -> END
== tunnels
-> tunnels ->
-> END
== threads
<- threads
-> END
== growing
~ text += text
-> growing
== loose
{zero: -> END}
== function deeper()
~ return deeper()
