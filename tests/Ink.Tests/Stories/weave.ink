VAR name = "Ada"
-> harbour
== harbour
The   ferry is late. #mood:grey #hold:{2 + 1}
- (ask)
* Where is it[?] #cost:5
    <>, I asked.
    * * [Shrug #answer #for:{name}] She shrugged. #emotion:calm
    * * [Wait]
    - - Gulls. -> ask
* (sat) {ask > 1} [Sit down] I sat. -> ask
* ->
- Asked {ask} times, sat {TURNS_SINCE(-> sat)} turns ago, turn {TURNS()}.
-> deck.rail
== deck
= rail
- (look) #scene
{!Spray.|Wind.} {&Tick|Tock} {one|two|more} <>
{look > 2: and land.|and sea.}
+ {look < 3} [Stay, {CHOICE_COUNT()} before] -> look
+ [Leave after {rail} visit] -> END
