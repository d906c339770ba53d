// Theo: The last four bars

* [roof #background]
- * [Sixty guests on a warehouse roof. In the middle, hauled up by crane, stands a battered kitchen piano. #author]
- * [Theo #in #emotion:surprised]
- * [She kept it. She actually kept it. I can’t feel my hands. Are they there?]

-
* [Both of them. Go on. #answer #sympathy:25]
    ** [Right. Walking. This is walking. #emotion:sad]
* (warm) [Warm them in yours. #answer #cost:15 #sympathy:80]
    ** [Oh. There they are. #emotion:shy]

- * [You’re seven years late and your tie’s crooked. #emotion:surprised #npc:Cleo]
- * [Cleo. I took our song, and I knew what I was doing, and I’m sorry. This is from the publisher. #emotion:sad]
- * [She reads the page twice. She does not say that it’s fine. #author]
- * [I was angry for two years. The other five I just had nobody to tell me when I drag. Sit. #npc:Cleo]
- * [Twenty-eight bars, four hands, one dead F sharp. Then the empty bars arrive, and he looks up at you in plain panic. #author #emotion:surprised]

-
* (hum) [Hum the tune from the street. #answer #sympathy:40]
    ** [He catches it on the second note. Cleo slides in underneath as if it had always been there. #author #emotion:happy]
* [Mouth: “Slow down.” #answer #sympathy:25]
    ** [He breathes. What comes out is four bars that you once hummed in a wet street. #author #emotion:happy]

- * [Theo #out]

- * [dawn #background]
- * [By five the guests have gone. The groom, who turns out to be Gus, the barman at the Blue Hour, is asleep under the cake table. #author]
- * [Theo #in #emotion:happy]
- * [Gus. She married Gus. The barman ten feet from my piano carried every one of her napkins to my jar, and I’m the worst detective who ever lived. #emotion:neutral]
- * [{hum:You threw me a rope back there.|I stole your tune back there. I’m declaring it straight away this time.} #emotion:shy]

-
* [Keep it. It was looking for a home. #answer #sympathy:25]
    ** [It’s got one. Three names in that box now. #emotion:happy]
* [My fee is one dance. #answer #cost:20 #sympathy:80]
    ** [There is no music. He counts it in anyway, and for once he does not rush. #author #emotion:shy]

- * [{warm:My hands have gone again. Would you mind?|So this is morning. I’ve only ever seen it from the other side.} #emotion:happy]
- * [The end of the date #end]
- -> END
