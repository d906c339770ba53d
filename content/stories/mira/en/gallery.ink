// Mira: The lamp room

* [pier #background]
- * [The bus leaves you where the road gives up. Somebody has strung lights along the whole pier, rather recently. #author]
- * [Mira #in #emotion:surprised]
- * [You came. I had a whole speech ready for the gulls. #emotion:happy]

-
* [Let me hear it anyway. #answer #sympathy:25]
    ** [“Friends, we never needed anybody.” Then there’s a bit about fish. #emotion:shy]
* (coffee) [I brought coffee. #answer #cost:15 #sympathy:80 #emotion:surprised]
    ** [Real coffee? I’ve been drinking something from a tin marked “paraffin”. #emotion:happy]

- * [The lights aren’t for you, by the way. They’re a navigational aid. #emotion:shy]

-
* [They led me straight to you. #answer #sympathy:30 #emotion:happy]
    ** [Then they meet the standard. #emotion:shy]
* [The price tag is still on them. #answer #sympathy:25]
    ** [It’s a navigational price tag. Come on. Stairs. #emotion:happy]

- * [Mira #out]
- * [She takes the steps two at a time. Around the seventieth you begin to see why a keeper might want a kettle at each end. #author]

- * [lamp #background]
- * [Mira #in #emotion:happy]
- * [{coffee:Careful with that coffee. It’s the most valuable thing up here, and the lens is French.|Mind the lens. She’s a hundred and forty, and French, and she knows it.}]
- * [The beam swings out over the water, slow as a breath. Mira reaches for her phone, and stops. #author #emotion:neutral]
- * [It’s 21:40. This is when I write to you. To him. I don’t know what to do with my hands. #emotion:sad]

-
* [Say it aloud. I’m listening. #answer #sympathy:25]
    ** [Light on. Wind west. Visitor out of breath. All well. #emotion:shy]
* (hand) [Give one to me. #answer #cost:15 #sympathy:80]
    ** [Her hand is cold and smells of brass polish. It holds on hard. #author #emotion:shy]

- * [So, for the first time in years, at 21:40 she is looking at the sea. #author]
- * [signal #image]
- * [Did you see that? Three flashes. That’s Little Skerry. #emotion:surprised]
- * [Nobody lives on Little Skerry. It says so on the chart.]

-
* [Maybe nobody told them. #answer #sympathy:30 #emotion:happy]
    ** [That would be just like the Coastal Office.]
* [How long has it been doing that? #answer #sympathy:25]
    ** [I don’t know. I’m always looking at the phone. #emotion:sad]

- * [{hand:Your bus goes in twenty minutes. You’ll need this hand back. In nineteen.|Your bus goes in twenty minutes. I’ve never disliked a bus so much.} #emotion:shy]
- * [mira_saw_the_signal #stat]
- * [All the way home, every twelve seconds, the light looks in at the back window. #author]
- * [The end of the date #end]
- -> END
