// Theo: Midnight set

* [stage #background]
- * [You only came in to get out of the rain. The Blue Hour has ten tables, four customers and a pianist who keeps looking at you. #author]
- * [He ends the tune early, crosses the room and lays a paper napkin on your table like a winning card. #author]
- * [Theo #in #emotion:happy]
- * [Got you. Seven weeks, and I’ve finally got you.]

-
* [I think you have the wrong person. #answer #sympathy:25 #emotion:surprised]
    ** [That’s exactly what the right person would say. #emotion:neutral]
* (confess) [I confess. What did I do? #answer #sympathy:25]
    ** [Oh, you’re good.]

- * [Every Thursday somebody leaves four bars of music in my tip jar. And tonight, there you are, next to the jar. With a pen. #emotion:neutral]
- * [You turn your own napkin round. It says: milk, bin bags, ring dentist. #author]
- * [Ah. #emotion:surprised]
- * [It’s got a nice rhythm. I’m Theo. I’m going to go and live inside the piano now. #emotion:shy]

-
* [Finish the tune first. I liked it. #answer #sympathy:25]
    ** [That makes one of four. Best house I’ve had all month. #emotion:happy]
* (drink) [Let me buy the detective a drink. #answer #cost:15 #sympathy:80]
    ** [I accuse you and you buy me a drink. I should have gone into the police. #emotion:happy]

- * [Theo #out]
- * [He plays until one. The last number is slow and lovely, and you are almost sure that it goes: milk, bin bags, ring dentist. #author]

- * [street #background]
- * [Outside, the rain has stopped. You are halfway to the corner, humming nothing much, when the door bangs. #author]
- * [Theo #in #emotion:surprised]
- * [Wait. That. What’s that you’re humming?]

-
* [Nothing. I made it up. #answer #sympathy:25]
    ** [Just like that, walking along. People are unbelievable. #emotion:sad]
* [It’s the sound of a good evening. #answer #sympathy:30 #emotion:happy]
    ** [Four bars, too. Everyone’s at it but me. #emotion:shy]

- * [{confess:Look, you’ve already confessed, so you’re involved. Help me find who really did it?|Look, you’re the only suspect I’ve ever cleared. Help me find the real one?} #emotion:neutral]
- * [You write your number on the napkin, under the dentist. #author]
- * [{drink:Next one’s on me. Well. On the jar.|First one of these I’ve been able to read.} #emotion:happy]
- * [The end of the date #end]
- -> END
